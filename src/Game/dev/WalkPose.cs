namespace Ringfall.Game.Dev;

/// <summary>Poses a figure for a point of its walk cycle: phase in radians, stride 0 (standing) to 1, a breath of -1 to 1.</summary>
public delegate void WalkPose(float phase, float stride, float breath);
