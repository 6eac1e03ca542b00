using TwoRooms.Engine.Components;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Rendering;

namespace TwoRooms.Engine.Tweening;

/// <summary>
/// Colour fades on sprite renderers, advanced by frame time after the per-frame steps. A fade ends
/// on exactly its target colour, and its completion callback runs on the main loop in that frame.
/// Fades of renderers whose object is destroyed (or marked for destruction) are dropped without
/// calling back.
/// </summary>
public sealed class TweenRunner(FaultBarrier faults)
{
    private readonly List<Fade> fades = [];
    private readonly List<Fade> advancing = [];

    public int Running => fades.Count;

    /// <summary>Fades <paramref name="renderer"/>'s colour from its current colour to <paramref name="target"/>; replaces a fade already running on it.</summary>
    public void FadeColor(SpriteRenderer renderer, Color target, float duration, Action? onComplete = null)
    {
        RemoveWhere(f => f.Renderer == renderer);
        fades.Add(new Fade(renderer, renderer.Color, target, Math.Max(0f, duration), onComplete));
    }

    internal void Advance(float deltaTime)
    {
        advancing.Clear();
        advancing.AddRange(fades);
        foreach (var fade in advancing)
        {
            // A callback earlier in this pass may have replaced or dropped this fade.
            if (fade.Removed)
            {
                continue;
            }

            if (IsGone(fade))
            {
                Remove(fade);
                continue;
            }

            fade.Elapsed += deltaTime;
            var t = fade.Duration <= 0 ? 1f : fade.Elapsed / fade.Duration;
            if (t < 1f)
            {
                fade.Renderer.Color = Color.Lerp(fade.From, fade.To, t);
                continue;
            }

            fade.Renderer.Color = fade.To;
            Remove(fade);
            if (fade.OnComplete is { } done)
            {
                faults.Run(done, "fade completion");
            }
        }
    }

    internal void DropFinishedTargets() => RemoveWhere(IsGone);

    private static bool IsGone(Fade fade) => fade.Renderer.GameObject is null or { IsDoomed: true };

    private void RemoveWhere(Predicate<Fade> match)
    {
        foreach (var fade in fades)
        {
            fade.Removed |= match(fade);
        }

        fades.RemoveAll(f => f.Removed);
    }

    private void Remove(Fade fade)
    {
        fade.Removed = true;
        fades.Remove(fade);
    }

    private sealed class Fade(SpriteRenderer renderer, Color from, Color to, float duration, Action? onComplete)
    {
        public SpriteRenderer Renderer { get; } = renderer;
        public Color From { get; } = from;
        public Color To { get; } = to;
        public float Duration { get; } = duration;
        public Action? OnComplete { get; } = onComplete;
        public float Elapsed { get; set; }
        public bool Removed { get; set; }
    }
}
