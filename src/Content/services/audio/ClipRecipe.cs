namespace Ringfall.Content;

/// <summary>
/// A synthesised clip written as data: its path, its length (written once, for the buffer and the registration),
/// the layers of tone and noise laid into it in order, the fade at its edges and the peak it is scaled to.
/// </summary>
/// <remarks><paramref name="edges"/> 0 leaves the edges as they are (a loop joins itself).</remarks>
public sealed class ClipRecipe(string path, float seconds, float peak, ClipLayer[] layers, float edges = 0.004f, bool loop = false)
{
    /// <summary>Where the clip is registered.</summary>
    public string path { get; } = path;

    /// <summary>The clip's length.</summary>
    public float seconds { get; } = seconds;

    /// <summary>Renders the samples.</summary>
    public float[] Render()
    {
        var buffer = new SoundBuffer(SoundEffects.Rate, this.seconds, loop);
        foreach (var layer in layers)
        {
            layer.LayInto(buffer);
        }
        return (edges > 0f ? buffer.Edges(edges) : buffer).Normalized(peak);
    }

    /// <summary>Registers the clip, rendered when first played.</summary>
    public void Register() => SoundBank.RegisterClip(this.path, Render, this.seconds);
}
