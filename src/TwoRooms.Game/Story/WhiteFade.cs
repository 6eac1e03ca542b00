using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core;

namespace TwoRooms.Game.Story;

/// <summary>The full-screen white every scene comes up out of and goes out into.</summary>
internal static class WhiteFade
{
    public const string WhiteName = "white";

    private static readonly Color Transparent = new(1, 1, 1, 0);
    private static readonly Color Opaque = new(1, 1, 1, 1);

    /// <summary>The white, for <paramref name="owner"/>, which declares it needs it.</summary>
    public static SpriteRenderer Find(Component owner) => owner.FindComponent<SpriteRenderer>(WhiteName);

    /// <summary>The scene comes up: the white fades to transparent.</summary>
    public static void In(SpriteRenderer white, float seconds) =>
        white.Runtime.Tweens.FadeColor(white, Transparent, seconds);

    /// <summary>The scene goes out: the white fades to opaque, then <paramref name="done"/> runs.</summary>
    public static void Out(SpriteRenderer white, float seconds, Action done) =>
        white.Runtime.Tweens.FadeColor(white, Opaque, seconds, done);
}
