/*
 * Times SkillIcons.Register once and then nine more times, so that one-off costs of the first run
 * can be told from the steady cost. The first figure is a cold one only while nothing earlier in
 * the process has registered the icons.
 */
using System.Diagnostics;
using Ringfall.Content;

namespace Ringfall.Bench;

/// <summary>What drawing the skill icons adds to start-up: the first time in the process, then warm.</summary>
public sealed class IconBench : IBenchSuite
{
    public string Name => "icons";

    public void Run(TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        SkillIcons.Register();
        output.WriteLine("skill_icons_first_ms: " + watch.Elapsed.TotalMilliseconds.ToString("0.0"));

        var times = new List<double>();
        for (int i = 0; i < 9; i++)
        {
            watch.Restart();
            SkillIcons.Register();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        // Index 4 of nine sorted times, so one slow run cannot move the figure.
        output.WriteLine("skill_icons_warm_ms: " + times[times.Count / 2].ToString("0.0"));
        output.WriteLine("skill_icons_count: " + SkillIcons.Count);
        output.WriteLine("skill_icon_size_px: " + SkillIcons.Size);
    }
}
