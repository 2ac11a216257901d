using System.Numerics;

namespace Ringfall.Desktop.Tests;

public class SightLineTests
{
    // The camera high behind the hero, as the follow camera holds it.
    private static readonly Vector3 Eye = new(0f, 12f, -10f);
    private static readonly Vector3 Hero = new(0f, 1f, 0f);

    [Theory]
    [InlineData(0f, 6f, -5f, 1f, true)] // a crown right on the line
    [InlineData(1.2f, 6f, -5f, 1f, true)] // beside it, within its own reach
    [InlineData(5f, 6f, -5f, 1f, false)] // well to the side
    [InlineData(0f, 1f, 3f, 1f, false)] // behind the hero: it hides nothing
    [InlineData(0f, 13f, -12f, 1f, false)] // behind the camera
    public void OnlyALookAcrossTheSightLineShortOfTheHeroHidesHim(float x, float y, float z, float reach, bool hides)
    {
        Assert.Equal(hides, WorldRenderer.Hides(Eye, Hero, new Vector3(x, y, z), reach));
    }
}
