using Ringfall.Engine;
using Ringfall.Engine.Effects;
using Ringfall.Game.Core;
using Ringfall.Game.Enemies;
using Ringfall.Game.Hero;
using Ringfall.Game.Weapons;
namespace Ringfall.Content;

/// <summary>
/// What every level holds that is taken again and again besides its enemies: the shots, strikes and blasts of the
/// weapons the hero may carry or be offered, with the copies of each a fight has out at once. A new weapon's
/// pooled pieces go here; the level's readiness step makes them at load.
/// </summary>
public static class LevelHoldings
{
    /// <summary>Registers the list; after the templates it names.</summary>
    public static void Register()
    {
        var copies = new LevelCopies
        {
            // The numbers and the crowd's bars are canvases each, and each number has its animator too.
            WorldCanvases = 1024,
            Animators = 1024,
            // A chest's thirty orbs and more pulled in at once.
            Tweens = PlayerCharacter.OrbsPulledAtOnce,
            // The level-up text.
            TextPopups = 1,
        }
            // The grenade launcher's shells.
            .Add(Resources.Load<Template<Grenade>>(WeaponLooks.HeroGrenadePath), 2)
            // Rockets and their blasts.
            .Add(Resources.Load<Template<Rocket>>(SummonedLooks.RocketPath), 2)
            .Add(Resources.Load<Template<SceneObject>>(SummonedLooks.Explosion1Path), 2)
            // Mines, and their blasts, shared with the enemies' grenades.
            .Add(Resources.Load<Template<Mine>>(SummonedLooks.MinePath), 6)
            .Add(Resources.Load<Template<SceneObject>>(BlastTemplates.Explosion2Path), 6)
            .Add(Resources.Load<Template<Electrosphere>>(SummonedLooks.OrbPath), 2)
            // Acid clouds and the vapour each leaves.
            .Add(Resources.Load<Template<AcidCloud>>(SummonedLooks.AcidCloudPath), 2)
            .Add(Resources.Load<Template<ParticleEffect>>(SummonedLooks.AcidVapourPath), 2)
            .Add(Resources.Load<Template<SatelliteLiser>>(SummonedLooks.SkyBeamPath), 2)
            .Add(Resources.Load<Template<FreezeArea>>(SummonedLooks.FreezeAreaPath), 2);
        Resources.Register(ResourcePaths.LevelCopies, copies);
    }
}
