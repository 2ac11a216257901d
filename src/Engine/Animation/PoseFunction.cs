namespace Ringfall.Engine.Animation;

/// <summary>Writes a clip's pose at a normalised time (0 at the start, 1 at the end of one pass).</summary>
public delegate void PoseFunction(float normalizedTime, Pose pose);
