using TwoRooms.Engine.Components;

namespace TwoRooms.Engine.Tweening;

/// <summary>
/// Colour fades on sprite renderers, advanced by frame time after the per-frame steps. A fade's
/// completion callback runs on the main loop in the frame the fade reaches its target. Fades of
/// renderers whose object has been destroyed are dropped without calling back.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Fade> fades = [];

    public int Running => fades.Count;

    /// <summary>Fades <paramref name="renderer"/>'s colour from its current colour to <paramref name="target"/>.</summary>
    public void FadeColor(SpriteRenderer renderer, Color target, float duration, Action? onComplete = null)
    {
        fades.RemoveAll(f => f.Renderer == renderer);
        fades.Add(new Fade(renderer, renderer.Color, target, Math.Max(0f, duration), onComplete));
    }

    internal void Advance(float deltaTime)
    {
        foreach (var fade in fades.ToArray())
        {
            if (fade.Renderer.GameObject is null or { IsDestroyed: true })
            {
                fades.Remove(fade);
                continue;
            }

            fade.Elapsed += deltaTime;
            var t = fade.Duration <= 0 ? 1f : fade.Elapsed / fade.Duration;
            fade.Renderer.Color = Color.Lerp(fade.From, fade.To, t);
            if (t >= 1f)
            {
                fades.Remove(fade);
                fade.OnComplete?.Invoke();
            }
        }
    }

    internal void DropFinishedTargets() => fades.RemoveAll(f => f.Renderer.GameObject is null or { IsDestroyed: true });

    private sealed class Fade(SpriteRenderer renderer, Color from, Color to, float duration, Action? onComplete)
    {
        public SpriteRenderer Renderer { get; } = renderer;
        public Color From { get; } = from;
        public Color To { get; } = to;
        public float Duration { get; } = duration;
        public Action? OnComplete { get; } = onComplete;
        public float Elapsed { get; set; }
    }
}
