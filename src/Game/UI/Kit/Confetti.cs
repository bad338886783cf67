using WhiskerHeights.Engine.Timing;
using System.Numerics;
using WhiskerHeights.Engine.Mathx;
using WhiskerHeights.Engine.Scene;
using WhiskerHeights.Engine.Tweening;
using WhiskerHeights.Engine.UI;
using WhiskerHeights.Game.Framework;

namespace WhiskerHeights.Game.UI;

/// <summary>
/// A shower of paper confetti over a screen: small tinted strips drop from above its rect, spin and drift, and
/// fade out near the bottom. Purely decorative: it catches no pointer and draws from its own random source, so
/// a seeded run plays the same whether or not it celebrates.
/// </summary>
public sealed class Confetti : Component
{
    public const int PIECES = 44;
    /// <summary>Longest fall of a piece, seconds.</summary>
    public const float MAX_SECONDS = 3.8f;

    private static readonly Color[] Colours =
    [
        UiPalette.Red, UiPalette.Gold, UiPalette.Blue, UiPalette.Green, UiPalette.Orange,
        Color.FromBytes(255, 128, 170),
    ];

    private readonly List<Image> pieces = new();
    private readonly Random random = new(20240611);
    private TimerHandle ending;
    // Each piece's colour getter and setter and its hiding, made once: a celebration then makes no closures.
    private Func<Color>[] colourGets = [];
    private Action<Color>[] colourSets = [];
    private Action[] hides = [];
    private Action? ended;

    /// <summary>True while any piece is still falling.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Builds the shower on a rect that fills <paramref name="parent"/>.</summary>
    public static Confetti Build(Transform parent)
    {
        var rect = UiKit.Stretch("Confetti", parent);
        var confetti = rect.GameObject.AddComponent<Confetti>();
        for (int i = 0; i < PIECES; i++)
        {
            bool square = i % 3 == 0;
            var piece = UiKit.Node("Piece" + i, rect, UiKit.Top, Vector2.Zero, square ? new Vector2(16f, 16f) : new Vector2(12f, 26f));
            var image = UiKit.Picture(piece, UiSprites.Pill, Colours[i % Colours.Length], ImageType.Sliced, tintSprite: true);
            piece.GameObject.SetActive(false);
            confetti.pieces.Add(image);
        }
        return confetti;
    }

    /// <summary>Starts a new shower (the pieces of a running one start again).</summary>
    public void Burst()
    {
        var rect = (RectTransform)Transform;
        float width = MathF.Max(rect.Size.X, 540f);
        float height = MathF.Max(rect.Size.Y, 960f);
        if (hides.Length != pieces.Count) MakeCallbacks();
        for (int i = 0; i < pieces.Count; i++)
        {
            var image = pieces[i];
            var t = image.Transform;
            t.KillTweens();
            Tweens.Kill(image);
            image.GameObject.SetActive(true);
            float x = (float)(random.NextDouble() - 0.5) * width;
            float startY = 20f + (float)random.NextDouble() * 420f;
            float seconds = 2.4f + (float)random.NextDouble() * (MAX_SECONDS - 2.4f);
            float drift = (float)(random.NextDouble() - 0.5) * 160f;
            ((RectTransform)t).AnchoredPosition = new Vector2(x, startY);
            t.LocalRotation = (float)random.NextDouble() * 360f;
            image.Color = image.Color.WithAlpha(1f);
            t.TweenLocalMove(new Vector3(x + drift, -height * (0.75f + 0.2f * (float)random.NextDouble()), 0), seconds).SetEase(Ease.InSine);
            t.TweenLocalRotateZ(t.LocalRotation + (random.Next(2) == 0 ? -1 : 1) * (360f + (float)random.NextDouble() * 540f), seconds)
                .SetEase(Ease.Linear);
            Tweens.ToAlpha(image.World, colourGets[i], colourSets[i], 0f, seconds * 0.2f).SetTarget(image)
                .SetDelay(seconds * 0.8f).OnComplete(hides[i]);
        }
        IsPlaying = true;
        ending.Dispose();
        ending = Common.Delay(MAX_SECONDS, ended ??= () => IsPlaying = false);
    }

    private void MakeCallbacks()
    {
        int n = pieces.Count;
        colourGets = new Func<Color>[n];
        colourSets = new Action<Color>[n];
        hides = new Action[n];
        for (int i = 0; i < n; i++)
        {
            var piece = pieces[i];
            colourGets[i] = () => piece.Color;
            colourSets[i] = c => piece.Color = c;
            hides[i] = () => piece.GameObject.SetActive(false);
        }
    }

    /// <summary>Stops the shower at once.</summary>
    public void Stop()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Transform.KillTweens();
            Tweens.Kill(pieces[i]);
            pieces[i].GameObject.SetActive(false);
        }
        ending.Dispose();
        IsPlaying = false;
    }
}
