using System.Text;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Run;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.RunUI;

/// <summary>
/// The hero's characteristics and held weapons as cards, two per row, with a plain-text summary. Each build
/// replaces every card, so every card's upgrade is offered again.
/// </summary>
public class CharacteristicsPanel : Component
{
    /// <summary>The characteristic cards, row by row, left then right.</summary>
    public static readonly ResourceType[] CharacteristicCards =
    {
        ResourceType.hp_max, ResourceType.defense,
        ResourceType.increase_health_regeneration, ResourceType.increased_damage_rate_for_all_weapons,
        ResourceType.attack_speed, ResourceType.move_speed,
        ResourceType.increase_crit_attack, ResourceType.increase_crit_rate,
    };

    public Text? text;
    public SceneObject? cellsContainer;
    public Template<SceneObject>? horizontalCell;
    public Template<CellGameMenu>? cellGameMenuPref;

    /// <summary>The rows of the current build, top to bottom.</summary>
    public List<SceneObject> horizontalCells = new();

    /// <summary>The cards of the current build, fillers included, in reading order.</summary>
    public readonly List<CellGameMenu> Cells = new();


    private Action<CellGameMenu>? upgradedHandler;
    private Action? languageHandler;

    /// <summary>Builds the panel for the run's start.</summary>
    public void Init() => UpdateInscription();

    /// <summary>Rebuilds the whole panel from the hero's current state.</summary>
    public void UpdateInscription()
    {
        Clear();
        if (cellsContainer == null || horizontalCell == null || cellGameMenuPref == null)
        {
            Log.Error("CharacteristicsPanel: its container or templates are missing");
            return;
        }
        for (int i = 0; i < CharacteristicCards.Length; i += 2)
        {
            var row = NewRow();
            NewCell(row).Init((int)CharacteristicCards[i]);
            NewCell(row).Init((int)CharacteristicCards[i + 1]);
        }
        var hero = GameArea.instance?.PlayerCharacter;
        var weapons = hero?.playerAttack?.CurWeapons;
        if (weapons != null)
        {
            SceneObject? row = null;
            for (int i = 0; i < weapons.Count; i++)
            {
                if (i % 2 == 0)
                {
                    row = NewRow();
                }
                NewCell(row!).Init(weapons[i]);
                if (i % 2 == 0 && i == weapons.Count - 1)
                {
                    NewCell(row!).HideCell();
                }
            }
        }
        ShowSummary();
    }

    private void ShowSummary()
    {
        if (text != null)
        {
            text.text = Summary(Player.playerCharacteristics, GameArea.instance?.PlayerCharacter?.playerAttack?.MainWeapon);
        }
    }

    protected override void OnEnable()
    {
        languageHandler ??= ShowSummary;
        Texts.Changed += languageHandler;
    }

    protected override void OnDisable() => Texts.Changed -= languageHandler;

    /// <summary>The summary's lines: health, defense, regeneration, attack, attack speed, crits, speeds.</summary>
    public static string Summary(CharacterCharacteristics c, Weapon? mainWeapon)
    {
        float attack = c.totalAttack + (mainWeapon != null ? mainWeapon.Damage : 0f);
        var s = new StringBuilder(256);
        s.Append(Texts.Format("panel.summary.hp", c.hp_Cur, c.hp_Max)).Append('\n');
        s.Append(Texts.Format("panel.summary.defense", c.defense)).Append('\n');
        s.Append(Texts.Format("panel.summary.regeneration", c.regeneration)).Append('\n');
        s.Append(Texts.Format("panel.summary.attack", attack)).Append('\n');
        s.Append(Texts.Format("panel.summary.attackSpeed", c.attackSpeed)).Append('\n');
        s.Append(Texts.Format("panel.summary.critAttack", c.critAttack)).Append('\n');
        s.Append(Texts.Format("panel.summary.critRate", c.critRate)).Append('\n');
        s.Append(Texts.Format("panel.summary.moveSpeed", c.moveSpeed)).Append('\n');
        s.Append(Texts.Format("panel.summary.rotationSpeed", c.rotationSpeed)).Append('\n');
        return s.ToString();
    }

    private void Clear()
    {
        if (cellsContainer != null)
        {
            var children = cellsContainer.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.IsDestroyed)
                {
                    continue;
                }
                // Destruction waits for the frame's end; switched off now, the old cards leave the layout and the
                // advertisement notification at once.
                child.SetActive(false);
                Destroy(child);
            }
        }
        horizontalCells.Clear();
        foreach (var cell in Cells)
        {
            if (upgradedHandler != null)
            {
                cell.OnUpgraded -= upgradedHandler;
            }
        }
        Cells.Clear();
    }

    private SceneObject NewRow()
    {
        var row = Instantiate(horizontalCell!, cellsContainer!.transform);
        horizontalCells.Add(row);
        return row;
    }

    private CellGameMenu NewCell(SceneObject row)
    {
        var cell = Instantiate(cellGameMenuPref!, row.transform);
        upgradedHandler ??= CountUpgrade;
        cell.OnUpgraded += upgradedHandler;
        Cells.Add(cell);
        return cell;
    }

    private static void CountUpgrade(CellGameMenu cell) => RunTally.Run?.RecordPanelUpgrade();
}
