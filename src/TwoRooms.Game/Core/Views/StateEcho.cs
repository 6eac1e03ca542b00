using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// An echo of one picture that shows, untinted, while a state kept elsewhere holds (a gimmick done,
/// an item lying in the room); its kind says which state.
/// </summary>
public abstract class StateEcho : ViewEcho
{
    [PicturePath]
    public string? sprite;

    /// <summary>Whether the state the picture shows holds now.</summary>
    protected abstract bool Holds();

    protected sealed override (string Path, Color Color)? Shown() => sprite != null && Holds() ? (sprite, Color.White) : null;
}
