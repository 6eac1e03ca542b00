using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Core.Taps;
using TwoRooms.Game.Sound;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// A navigation arrow. On a wall it turns the ring (to the previous wall when <see cref="prev"/>
/// is set, else to the next); in a close-up both arrows go back to the parent view. Each arrow
/// turns its graphic a quarter turn between walls and close-ups, so both point back in a close-up.
/// </summary>
[NeedsObject("SoundManager", typeof(SoundManager))]
public sealed class Prev : Component, ObjectClickable
{
    public ScreenGraph screenGraph = null!;
    public bool prev;
    public string prevName = "Home";
    public SoundManager soundManager = null!;

    protected override void Start() => soundManager = this.FindComponent<SoundManager>("SoundManager");

    public void Clicked()
    {
        if (screenGraph.GetNowObject() is not { } view)
        {
            return;
        }

        soundManager.PlaySE(SE.SE1);
        GoBack(view);
    }

    /// <summary>The same step back, silent; for code that leaves a close-up by itself.</summary>
    public void Prev_()
    {
        if (screenGraph.GetNowObject() is { } view)
        {
            GoBack(view);
        }
    }

    protected override void Update()
    {
        if (screenGraph.GetNowObject() is not { } view)
        {
            return;
        }

        var kind = FirstLetter(view.Name);
        if (FirstLetter(prevName) != kind)
        {
            var toward = kind switch
            {
                'E' => 90f,
                'H' => -90f,
                _ => 0f,
            };
            Transform.Rotate(prev ? toward : -toward);
        }

        prevName = view.Name;
    }

    private void GoBack(GameObject view)
    {
        var parent = view.Parent;
        var homeManager = parent?.GetComponent<HomeManager>();
        var home = parent?.GetComponent<Home>();
        var element = parent?.GetComponent<Element>();
        if (homeManager != null)
        {
            if (prev)
            {
                homeManager.PrevHome();
            }
            else
            {
                homeManager.NextHome();
            }
        }

        if (home != null)
        {
            home.Change();
        }
        else
        {
            element?.Prev();
        }
    }

    private static char FirstLetter(string name) => name.Length > 0 ? name[0] : '\0';
}
