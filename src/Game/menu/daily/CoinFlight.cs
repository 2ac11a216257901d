using System.Collections;
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;

namespace Ringfall.Game.Menu;

/// <summary>
/// A stream of coin icons from a claimed day's cell to the money panel. The coins are copies of the coin template
/// kept in a pool under this object, which sits on the menu's main canvas and is moved above its other elements at
/// each launch, so the coins cross any window in the way.
/// </summary>
public class CoinFlight : Component
{
    /// <summary>Where the content registers the coin icon template.</summary>
    public const string CoinPath = "Menu/RewardCoin";

    /// <summary>Coins in one stream.</summary>
    public int count = 16;

    /// <summary>Scaled seconds between two coins.</summary>
    public float interval = 0.05f;

    /// <summary>Seconds one coin takes to reach the panel.</summary>
    public float flightTime = 0.5f;

    private Pool? pool;
    private WaitForSeconds? gap;

    /// <summary>A flight on a fresh object filling the given canvas.</summary>
    public static CoinFlight Under(SceneObject canvas)
    {
        var holder = new SceneObject("RewardCoins");
        holder.SetParent(canvas, worldPositionStays: false);
        holder.AddComponent<RectTransform>().Stretch();
        return holder.AddComponent<CoinFlight>();
    }

    protected override void Awake()
    {
        var template = Resources.Load<Template<FlyingCoin>>(CoinPath);
        if (template != null)
        {
            pool = Pool.Of(template, sceneObject);
            pool.Ready(count);
        }
        gap = new WaitForSeconds(interval);
    }

    /// <summary>Sends the stream from the centre of one element to the centre of another.</summary>
    public void Launch(RectTransform from, RectTransform to)
    {
        if (pool == null || !sceneObject.activeInHierarchy)
        {
            return;
        }
        transform.SetAsLastSibling();
        gap!.seconds = interval;
        StartCoroutine(IFly(Centre(from), Centre(to)));
    }

    private IEnumerator IFly(Vector3 from, Vector3 to)
    {
        for (int i = 0; i < count; i++)
        {
            pool!.Take().GetComponent<FlyingCoin>()?.Fly(from, to, flightTime);
            if (i < count - 1)
            {
                yield return gap;
            }
        }
    }

    // A rect's position is its pivot; the coins leave and land in the middle.
    private static Vector3 Centre(RectTransform rect)
    {
        Vector2 size = rect.size;
        Vector2 shift = (new Vector2(0.5f, 0.5f) - rect.pivot) * size;
        return rect.transform.position + new Vector3(shift, 0f);
    }
}
