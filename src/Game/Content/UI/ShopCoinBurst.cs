/*
 * Plays a short burst of coins from a pooled object. Build makes the template and fills its coin
 * list; each time the object is enabled, OnEnable resets the coins, starts their tweens and
 * schedules BackToPool for the moment they end. Because the same coins are played again, all
 * starting values have to be set in OnEnable and not only in Build.
 */
using System.Numerics;
using WhiskerHeights.Engine.Assets;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;
using L = WhiskerHeights.Game.Content.Elements.ElementLook;

namespace WhiskerHeights.Game.Content.UI;

/// <summary>
/// The free-coins particle ("ParticleAdsCoin"): a ring of coins springs out of the button, rises and fades, and the
/// effect goes back to the pool when it has played.
/// </summary>
public sealed class ShopCoinBurst : Component
{
    public const string TemplateName = "ParticleAdsCoin";
    public const int CoinCount = 12;
    /// <summary>Seconds the burst plays.</summary>
    public const float Duration = 0.9f;

    public static string Address => ResourceStation.Address(eBundle.Particle, TemplateName, sFileExtension.Prefab);

    private readonly List<Image> coins = new();

    public static void Register(AssetStore store) => ContentTemplates.Template(store, Address, Build);

    public static GameObject Build(Scene scene)
    {
        var rect = new RectTransform(40, 40);
        var go = new GameObject(TemplateName, scene, rect);
        // Kept inactive while the coins are added, so that OnEnable does not run on an empty list.
        go.SetActive(false);
        var burst = go.AddComponent<ShopCoinBurst>();
        for (int i = 0; i < CoinCount; i++)
        {
            var coin = L.Node("Coin" + i, rect, Vector2.Zero, new Vector2(34, 34));
            burst.coins.Add(L.Picture(coin, "UI_Icon_Coin", ElementPaletteGold));
        }
        go.SetActive(true);
        return go;
    }

    private static Color ElementPaletteGold => Elements.ElementPalette.Gold;

    protected override void OnEnable()
    {
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            var t = coin.Transform;
            // A finished play leaves the coins spread out, enlarged and transparent. Without this
            // reset a reused burst would start from there and show nothing.
            t.KillTweens();
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One * 0.6f;
            coin.Color = coin.Color.WithAlpha(1f);
            float angle = MathF.Tau * i / coins.Count;
            // The ring is an ellipse centred 90 above the origin. Coin 0 ends at (120, 90), coin 3
            // at the top (0, 160) and coin 9 at the bottom (0, 20).
            var end = new Vector3(MathF.Cos(angle) * 120f, MathF.Sin(angle) * 70f + 90f, 0);
            t.TweenLocalMove(end, Duration).SetEase(Ease.OutQuad);
            t.TweenScale(1.1f, Duration * 0.5f);
            // The easings pull apart on purpose: halfway through, a coin has covered 75% of its
            // path but still has an alpha of 0.75, so it fades mostly after it has spread.
            Tweens.ToAlpha(coin.World, () => coin.Color, c => coin.Color = c, 0f, Duration).SetTarget(coin).SetEase(Ease.InQuad);
        }
        Common.Delay(Duration, BackToPool);
    }

    private void BackToPool()
    {
        // The delayed call can arrive after the object was destroyed or already switched off, and
        // then there is nothing left to return. With no pool present the object is only
        // deactivated.
        if (IsDestroyed || !GameObject.ActiveSelf) return;
        if (PoolSystem.Exists) PoolSystem.Instance.Recover(GameObject);
        else GameObject.SetActive(false);
    }
}
