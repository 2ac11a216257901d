namespace Ringfall.Game.Run;

/// <summary>
/// Takes a run's result into the records when the run ends (a win or a loss; after a revive, at its next end too)
/// and says which records it beat: beaten means better than the record as it stood when the run began, so a run that
/// ends twice does not beat itself.
/// </summary>
public sealed class RunRecordKeeper
{
    private RunRecord? atStart;

    /// <summary>Stores the run's result in the records and returns the kinds it beat.</summary>
    public RecordKinds RunEnded(GameArea area, bool won)
    {
        var result = RunResult.Of(area.runSummary, won);
        // The first end of the run reads the record before this run wrote into it.
        atStart ??= (area.challengeDate is DateOnly before ? RecordBook.FindChallenge(before) : RecordBook.Find(area.NumberLevel, area.CurrentMode))?.Copy() ?? new RunRecord();
        if (area.challengeDate is DateOnly day)
        {
            RecordBook.SubmitChallenge(day, result);
        }
        else
        {
            RecordBook.Submit(area.NumberLevel, result);
        }
        return atStart.WouldBeat(result);
    }
}
