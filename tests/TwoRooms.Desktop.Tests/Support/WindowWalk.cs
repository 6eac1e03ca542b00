using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Items;
using TwoRooms.Walkthroughs;

namespace TwoRooms.Desktop.Tests.Support;

/// <summary>
/// Plays walkthrough steps in the real host's window by real clicks (xdotool), at the centres of
/// the hotspots the current view draws, the arrows and the bar's slots, with the game at its own
/// pace. It keeps track of the view and of the bar itself, as a player reading the screen would;
/// a gimmick step waits for the line the award writes to the log, and a key moment is captured
/// with the developer key S and kept under its name in <see cref="Artefacts"/>.
/// </summary>
internal sealed class WindowWalk(HostRun run, XDisplay display, string scene)
{
    /// <summary>Pause after a click, for the frames it sets going.</summary>
    private const int SettleMilliseconds = 90;

    private static readonly GameArea Area = new(0, 0, 540, 960);
    private static readonly Lazy<HotspotTable> Hotspots = new(() => HotspotTable.Read(HostRun.ContentFolder));

    // Places on the game surface, in its pixels: the arrows and the popup's close mark, as the scene
    // and the templates put them; the bar's row at the bar's height.
    private static readonly (int X, int Y) LeftArrow = (140, 1640), RightArrow = (940, 1640), CloseMark = (690, 810);
    private const int BarY = 1816;

    private readonly List<ITEM> bar = [];
    private readonly string window = run.WindowId(display);
    private ITEM focused = ITEM.NONE;
    private int shots;

    /// <summary>Where the screenshots of the key moments are kept: beside the test binaries, for CI to collect.</summary>
    public static string Artefacts => Path.Combine(AppContext.BaseDirectory, "artefacts", "window-walkthrough");

    public string Scene { get; set; } = scene;

    public string View { get; set; } = "";

    /// <summary>A room's first view with an empty bar, or the bar the previous room left.</summary>
    public void EnterRoom(string scene, string firstView, bool keepBar = false)
    {
        Scene = scene;
        View = firstView;
        if (!keepBar)
        {
            bar.Clear();
        }
    }

    public void Play(IReadOnlyList<Move> moves)
    {
        for (var i = 0; i < moves.Count; i++)
        {
            try
            {
                Run(moves[i]);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"{Scene} step {i} ({moves[i]}) in {View}: {e.Message}", e);
            }
        }
    }

    private void Run(Move move)
    {
        switch (move.Kind)
        {
            case MoveKind.Enter:
                ClickDrawn(move.Target);
                View = move.Target;
                break;
            case MoveKind.Back or MoveKind.TurnLeft:
                Click(LeftArrow);
                View = move.Target;
                break;
            case MoveKind.TurnRight:
                Click(RightArrow);
                View = move.Target;
                break;
            case MoveKind.Take:
                ClickDrawn(move.Target);
                bar.Remove(move.Consumes);
                bar.Add(move.Item);
                Click(CloseMark);
                break;
            case MoveKind.Focus:
                Click(SlotOf(move.Item));
                focused = move.Item;
                break;
            case MoveKind.Tap:
                ClickDrawn(move.Target);
                break;
            case MoveKind.Dial:
                for (var i = 0; i < move.Times; i++)
                {
                    ClickDrawn(move.Target, move.Index);
                }

                break;
            case MoveKind.Use or MoveKind.Place:
                ClickDrawn(move.Target);
                bar.Remove(focused);
                break;
            case MoveKind.Done:
                run.WaitForLine(move.Gimmick!.Value.ToString());
                break;
            case MoveKind.Shows:
                View = move.Target;
                break;
            case MoveKind.Snap:
                Snap(move.Target, settle: !move.AtOnce);
                break;
        }
    }

    /// <summary>Presses S and keeps the file the capture writes under <paramref name="name"/>.</summary>
    public void Snap(string name, bool settle = true)
    {
        if (settle)
        {
            Thread.Sleep(400);
        }

        var folder = Path.Combine(run.DataDir, "Screenshots");
        var before = Directory.Exists(folder) ? Directory.GetFiles(folder).ToHashSet() : [];
        Tools.Xdotool(display, "keydown", "s", "sleep", "0.1", "keyup", "s");
        run.WaitForLine("Shot : ", ++shots);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string? file = null;
        while (file == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
            file = Directory.Exists(folder) ? Directory.GetFiles(folder).FirstOrDefault(f => !before.Contains(f)) : null;
        }

        Directory.CreateDirectory(Artefacts);
        File.Copy(file ?? throw new TimeoutException($"no screenshot for {name}; the host wrote:\n{string.Join("\n", run.ErrorLines.TakeLast(12))}"), Path.Combine(Artefacts, name + ".png"), overwrite: true);
        Thread.Sleep(1100); // captures are named by the second
    }

    /// <summary>The centre of the bar's slot of an item, from the bar's rows (an odd and an even one, centred).</summary>
    private (int X, int Y) SlotOf(ITEM item)
    {
        var n = bar.Count;
        var k = bar.IndexOf(item);
        if (k < 0)
        {
            throw new InvalidOperationException($"{item} is not in the bar ({string.Join(", ", bar)})");
        }

        var x = n % 2 == 1 ? 130 + 205 * ((5 - n) / 2 + k) - 540 : 100.71 + 175.71 * ((6 - n) / 2 + k) - 540;
        return ((int)Math.Round(540 + x), BarY);
    }

    private void ClickDrawn(string name, int index = 0)
    {
        var drawn = Hotspots.Value.Of(Scene).Where(h => h.Holder == View && h.Name == name).ToList();
        if (index >= drawn.Count)
        {
            throw new InvalidOperationException($"{View} draws {drawn.Count} hotspots named '{name}', not {index + 1}");
        }

        var h = drawn[index];
        Click(((int)(h.Left + h.Width / 2), (int)(h.Top + h.Height / 2)));
    }

    public void Click((int X, int Y) at)
    {
        var (x, y) = Area.ToWindow(at.X, at.Y);
        Tools.Xdotool(display, "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
        Thread.Sleep(SettleMilliseconds);
    }

}
