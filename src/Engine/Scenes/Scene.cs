namespace Ringfall.Engine;

/// <summary>A scene's name and build index.</summary>
public readonly record struct Scene(string name, int buildIndex);
