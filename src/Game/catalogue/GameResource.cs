using Ringfall.Engine;

namespace Ringfall.Game.Catalogue;

/// <summary>
/// One catalogue entry: something the hero can gain in a run or buy in the menu. The subclass says what kind
/// of gain it is; the level-up code dispatches on it.
/// </summary>
public class GameResource
{
    public ResourceType resourceType;
    public string Name;
    public string MainDescription;

    /// <summary>Shown instead of the main description when the hero already holds the weapon.</summary>
    public string AdditionalDescription;

    /// <summary>1 for run entries, 0 for menu upgrades.</summary>
    public int Level;

    private bool isWeapon;
    private bool isCharacteristic;

    /// <summary>The icon; shared between an entry and its copies.</summary>
    public Sprite? Logo;

    public GameResource(ResourceType _resourceType, string _logoPath, string _name, string _mainDescription, string _additionalDescription)
    {
        Level = 1;
        resourceType = _resourceType;
        Name = _name;
        MainDescription = _mainDescription;
        AdditionalDescription = _additionalDescription;
        Logo = Resources.Load<Sprite>(_logoPath);
    }

    /// <summary>A fresh run entry like the given one: same texts and icon, <see cref="Level"/> back to 1.</summary>
    public GameResource(GameResource _improvement)
    {
        Level = 1;
        resourceType = _improvement.resourceType;
        Name = _improvement.Name;
        MainDescription = _improvement.MainDescription;
        AdditionalDescription = _improvement.AdditionalDescription;
        Logo = _improvement.Logo;
    }

    public bool IsWeapon
    {
        get => isWeapon;
        protected set => isWeapon = value;
    }

    public bool IsCharacteristic
    {
        get => isCharacteristic;
        protected set => isCharacteristic = value;
    }

    /// <summary>A copy made by the copy constructor of the entry's own class.</summary>
    public virtual GameResource GetCopy() => new GameResource(this);
}
