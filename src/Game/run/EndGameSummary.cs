using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Catalogue;
using Ringfall.Game.Core;
using Ringfall.Game.Weapons;

namespace Ringfall.Game.Run;

/// <summary>
/// The run's summary in an end window: its time, kills and the hero's level (each with a "new record" mark when it
/// beat one), and the weapons that dealt the most damage with their icons. Filled as the window opens; the texts
/// follow the language.
/// </summary>
public class EndGameSummary : Component
{
    /// <summary>How many weapons the window lists at most.</summary>
    public const int WeaponRows = 5;

    public LocalizedText? heading;
    public Text? timeValue;
    public Text? killsValue;
    public Text? levelValue;
    public SceneObject? timeRecord;
    public SceneObject? killsRecord;
    public SceneObject? levelRecord;

    /// <summary>One row per listed weapon: the row itself, its icon, its name, its damage and a bar of its share.</summary>
    public SceneObject?[] weaponRow = new SceneObject?[WeaponRows];
    public Image?[] weaponIcon = new Image?[WeaponRows];
    public LocalizedText?[] weaponName = new LocalizedText?[WeaponRows];
    public Text?[] weaponDamage = new Text?[WeaponRows];
    public Image?[] weaponBar = new Image?[WeaponRows];

    /// <summary>Shown when no weapon dealt damage.</summary>
    public SceneObject? noDamage;

    private readonly int[] top = new int[WeaponRows];

    /// <summary>Fills the window from the run's summary, marking the records it beat; a challenge run names its day.</summary>
    public void Show(RunSummary summary, RecordKinds beaten)
    {
        if (heading != null)
        {
            if (summary.challenge is DateOnly day)
            {
                heading.sceneObject.SetActive(true);
                heading.Show("end.challenge", DailyChallenge.Format(day));
            }
            else
            {
                heading.sceneObject.SetActive(false);
            }
        }
        Set(timeValue, RunTimeText.Of(summary.seconds));
        Set(killsValue, summary.kills.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Set(levelValue, summary.heroLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A survival run's time is a record; a campaign run's time is one only when it won.
        timeRecord?.SetActive((beaten & (RecordKinds.SurvivalTime | RecordKinds.CampaignWin)) != 0);
        killsRecord?.SetActive((beaten & RecordKinds.Kills) != 0);
        levelRecord?.SetActive((beaten & RecordKinds.HeroLevel) != 0);
        ShowWeapons(summary);
    }

    private void ShowWeapons(RunSummary summary)
    {
        int count = summary.TopWeapons(top);
        var damage = summary.damageBySlot;
        float most = count > 0 ? damage[top[0]] : 0f;
        for (int row = 0; row < WeaponRows; row++)
        {
            bool shown = row < count;
            weaponRow[row]?.SetActive(shown);
            if (!shown)
            {
                continue;
            }
            var type = WeaponSlots.TypeOf(top[row]);
            if (weaponIcon[row] is { } icon)
            {
                icon.sprite = ImprovementManager.GetResource(type)?.Logo;
            }
            weaponName[row]?.Show("end.weapon." + type);
            Set(weaponDamage[row], MathF.Round(damage[top[row]]).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture));
            if (weaponBar[row] is { } bar)
            {
                bar.fillAmount = most > 0f ? damage[top[row]] / most : 0f;
            }
        }
        noDamage?.SetActive(count == 0);
    }

    private static void Set(Text? label, string text)
    {
        if (label != null)
        {
            label.text = text;
        }
    }
}
