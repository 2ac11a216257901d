namespace Ringfall.Game.Catalogue;

/// <summary>One level-up boost as the content writes it.</summary>
public sealed record BoostRecord(ResourceType Type, int Icon, string Name, string Description, float Power);
