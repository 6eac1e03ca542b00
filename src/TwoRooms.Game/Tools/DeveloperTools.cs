using TwoRooms.Engine;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Game.Tools;

/// <summary>
/// The developer tools act only when the host runs with --dev. They live in the template
/// "DevTools", which the host adds to every scene it loads, never in the rooms' own files;
/// its root survives scene loads, so it is added once.
/// </summary>
public static class DeveloperTools
{
    public const string TemplateName = "DevTools";

    public static bool On(Runtime runtime) => runtime.Application.DeveloperKeys;

    /// <summary>From the next scene load on, each loaded scene gets the developer template unless it is already there.</summary>
    public static void AddToEveryScene(Runtime runtime, Func<GameObject> loadTemplate) =>
        runtime.SceneLoaded += () =>
        {
            if (runtime.Find(TemplateName) == null)
            {
                runtime.Instantiate(loadTemplate()).Name = TemplateName;
            }
        };
}
