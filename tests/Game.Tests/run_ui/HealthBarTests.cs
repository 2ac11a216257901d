/*
 * Checks the health bar's glide from one fill to the next, and when its canvas shows and hides.
 * The bar gets a clock that reads a field of the test, so real time and game frames can be moved
 * together or apart. Run advances both; a stopped game lets only the clock go on, which is how the
 * pause test makes them differ. With an animate time of 2 s the expected fills follow from simple
 * shares of the glide.
 */
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.RunUI;

namespace Ringfall.Game.Tests;

public class HealthBarTests : GameTestFixture
{
    private float now;
    private readonly HealthBar bar;
    private readonly SceneObject canvas;

    public HealthBarTests()
    {
        new SceneObject("GlobalUpdate").AddComponent<GlobalUpdate>();
        var holder = new SceneObject("HealthBar");
        canvas = new SceneObject("Canvas");
        canvas.SetParent(holder, worldPositionStays: false);
        canvas.AddComponent<RectTransform>();
        var fill = canvas.AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillAmount = 1f;
        bar = holder.AddComponent<HealthBar>();
        bar.canvas = canvas;
        bar.Scale = fill;
        bar.animateTime = 2f;
        // The lambda reads the field anew at each call, so adding to it moves the bar's time.
        bar.clock = () => now;
        // Hidden at the start, so a visible canvas later is the work of the change call.
        canvas.SetActive(false);
        Frame();
    }

    private float Fill => bar.Scale!.fillAmount;

    // Frames of game time while the injected real clock moves on by the same amount.
    private void Run(float seconds)
    {
        // Sixty float steps of 1/60 may add up to just under 1; the small allowance keeps that
        // from adding a frame.
        for (float t = 0f; t < seconds - 1e-4f; t += 1f / 60f)
        {
            now += 1f / 60f;
            Frame();
        }
    }

    [Fact]
    public void FromFullToHalfTheFillGlidesOverTheAnimateTimeThenTheBarHides()
    {
        bar.ChangeHPScale(50f, 100f);
        Assert.True(canvas.activeSelf);
        Assert.True(bar.showBar);

        Run(1f);
        // Half of the 2 s glide from 1 to 0.5 gives 0.75.
        Assert.InRange(Fill, 0.7f, 0.8f);
        // Now 2.05 s have passed, inside the 0.1 s stay; the next run ends at 2.2 s, beyond it.
        Run(1.05f);
        Assert.Equal(0.5f, Fill, 4);
        Assert.True(canvas.activeSelf, "it stays 0.1 s after the glide");
        Run(0.15f);
        Assert.False(canvas.activeSelf);
        Assert.False(bar.showBar);
    }

    [Fact]
    public void ASecondChangeDuringAGlideStartsFromTheCurrentFill()
    {
        bar.ChangeHPScale(50f, 100f);
        Run(1f);
        float midway = Fill;

        bar.ChangeHPScale(10f, 100f);

        Assert.Equal(midway, bar.oldValue);
        Run(1f);
        // The new glide takes the full 2 s again: from about 0.75 to 0.1, halfway is about 0.425.
        Assert.InRange(Fill, (midway + 0.1f) / 2f - 0.02f, (midway + 0.1f) / 2f + 0.02f);
        Run(1.1f);
        Assert.Equal(0.1f, Fill, 4);
    }

    [Theory]
    [InlineData(0.5f, 0.75f)] // mid-glide: the bar jumps to where the glide would be
    [InlineData(5f, 0.5f)] // past its end: straight to the end
    public void AfterAPauseTheBarJumpsToWhereTheGlideWouldBe(float pausedSeconds, float after)
    {
        bar.ChangeHPScale(50f, 100f);
        Run(0.5f);
        float before = Fill;
        GameTime.Stop("test");
        Run(pausedSeconds);
        Assert.Equal(before, Fill); // no physics step while stopped

        GameTime.Resume("test");
        now += 1f / 60f;
        Frame();

        // Half a second before the pause, half during it and one frame make about 1.017 s, so a
        // fill near 0.746. With 5 s paused the glide's end has passed, so it is 0.5.
        Assert.InRange(Fill, after - 0.015f, after + 0.015f);
    }

    [Fact]
    public void AnAlwaysShownBarStaysAfterItsGlide()
    {
        bar.alwaysShow = true;
        bar.ChangeHPScale(0f, 100f);
        Run(2.5f);
        Assert.Equal(0f, Fill, 4);
        Assert.True(canvas.activeSelf);
        Assert.True(bar.showBar);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyBackFromThePoolStartsFullWithoutAGlide(bool alwaysShow)
    {
        bar.alwaysShow = alwaysShow;
        bar.ChangeHPScale(0f, 100f);
        Run(0.5f);

        bar.ResetFull();
        Assert.Equal(1f, Fill);
        Assert.Equal(alwaysShow, canvas.activeSelf);
        // Long enough for the interrupted glide to have run out, so a leftover of it would show as
        // a lower fill or a changed canvas.
        Run(3f);
        Assert.Equal(1f, Fill);
        Assert.Equal(alwaysShow, canvas.activeSelf);
    }
}
