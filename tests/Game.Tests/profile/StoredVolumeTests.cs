/*
 * Checks that a master volume stored in prefs.json as a JSON number, not as text, loads unchanged
 * and logs nothing.
 */
using Ringfall.Engine;
using Ringfall.Game.Services;

namespace Ringfall.Game.Tests.Profile;

public class StoredVolumeTests : GameTestFixture
{
    [Fact]
    public void AVolumeStoredAsAJsonNumberReadsBackWithoutAWord()
    {
        File.WriteAllText(DataFolder.File("prefs.json"), "{\"MasterVolume\": 0.5}");
        Assert.Equal(0.5f, MasterVolumePref.Load());
        Assert.Empty(LogLines);
    }
}
