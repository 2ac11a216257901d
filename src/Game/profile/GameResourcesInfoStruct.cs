using Ringfall.Game.Catalogue;

namespace Ringfall.Game.Profile;

/// <summary>One permanent upgrade bought in the menu: which one and the level reached.</summary>
public struct GameResourcesInfoStruct
{
    /// <summary>Which upgrade.</summary>
    public ResourceType resourceType;

    /// <summary>The level bought, 1 to 10.</summary>
    public int level;

    /// <summary>Stores both values.</summary>
    public GameResourcesInfoStruct(ResourceType resourceType, int level)
    {
        this.resourceType = resourceType;
        this.level = level;
    }
}
