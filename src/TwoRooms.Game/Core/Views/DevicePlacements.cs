using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;
using TwoRooms.Game.Gimmicks;
using TwoRooms.Game.Items;
using TwoRooms.Game.Puzzles.Groups;
using TwoRooms.Game.Puzzles.Sprites;
using TwoRooms.Game.Story;

namespace TwoRooms.Game.Core.Views;

/// <summary>
/// What the views show of the devices the room's art places in them (the dice box on the
/// cabinet, the plate in the cupboard), so that stepping back never shows an old state: for the
/// view on screen, each place shows the picture of the state the game holds now, or nothing. A
/// place follows a puzzle cell (the picture of what the cell shows, in the cell's tint, while the
/// cell's view switch is on), a gimmick done with its overlays not kept hidden (or several, all
/// done), an item lying in the room, or the room's exit opened by its key (a door's done picture
/// shows as the white comes up). The content build drew every state at every place (<see cref="PlacementTable"/>);
/// a picture is loaded only while it shows. Its places lie nearer than the gimmick overlays,
/// behind the items, drawn in the table's order.
/// </summary>
[NeedsObject("ScreenGraph", typeof(ScreenGraph))]
[NeedsObject("GimmickManager", typeof(GimmickManager))]
[NeedsObject("ItemManager", typeof(ItemManager))]
public sealed class DevicePlacements : Component
{
    /// <summary>Between the gimmick overlays (−1) and the item overlays (−2).</summary>
    public const float Depth = -1.5f;

    private readonly List<PlaceShown> places = [];
    private ScreenGraph? screenGraph;

    protected override void Start()
    {
        screenGraph = this.FindComponent<ScreenGraph>("ScreenGraph");
        foreach (var place in PlacementTable.Read(Runtime.Application.ContentPath).Of(Runtime.ActiveSceneName).GroupBy(p => (p.View, p.Place)))
        {
            places.Add(new PlaceShown(this, place.ToList()));
        }
    }

    protected override void Update()
    {
        var view = screenGraph?.GetNowObject()?.Name;
        foreach (var place in places)
        {
            place.Refresh(view);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var place in places)
        {
            place.Show(null, Color.White);
        }
    }

    /// <summary>One place: its states' pictures, the renderer that shows one of them, and what it follows.</summary>
    private sealed class PlaceShown
    {
        private readonly DevicePlacements owner;
        private readonly List<Placement> states;
        private readonly SpriteRenderer renderer;
        private readonly Func<(Placement State, Color Tint)?> current;
        private Placement? shown;
        private Picture? picture;

        public PlaceShown(DevicePlacements owner, List<Placement> states)
        {
            this.owner = owner;
            this.states = states;
            var o = new GameObject($"{states[0].View}/{states[0].Place}");
            o.Transform.LocalPosition = new(0, 0, Depth);
            renderer = o.AddComponent<SpriteRenderer>();
            renderer.Enabled = false;
            o.SetParent(owner.GameObject, worldPositionStays: false);
            current = Follow(states[0]);
        }

        public void Refresh(string? view)
        {
            var now = view == states[0].View ? current() : null;
            Show(now?.State, now?.Tint ?? Color.White);
        }

        public void Show(Placement? state, Color tint)
        {
            if (state != shown)
            {
                owner.Runtime.Resources.Release(picture);
                picture = state == null ? null : owner.Runtime.Resources.Load(state.Picture);
                shown = state;
                renderer.Sprite = picture;
                renderer.Enabled = picture != null;
            }

            renderer.Color = tint;
        }

        private Func<(Placement, Color)?> Follow(Placement row)
        {
            var runtime = owner.Runtime;
            if (Lacks(runtime.SceneRoots, row) is { } lack)
            {
                runtime.Log.Error($"{row.Place} in {row.View}: {lack}; it shows nothing");
                return () => null;
            }

            switch (row.Follows)
            {
                case "gimmick":
                    var done = GimmicksOf(row).Select(Enum.Parse<GIMMICK>).ToList();
                    var gimmicks = owner.FindComponent<GimmickManager>("GimmickManager");
                    return () => done.All(g => gimmicks.GetAcquisition(g) && !gimmicks.GetEnable(g)) ? (row, Color.White) : null;
                case "exit":
                    var exit = FollowedExit(runtime.SceneRoots, row)!;
                    return () => exit.GetIsClear() ? (row, Color.White) : null;
                case "item":
                    var item = Enum.Parse<ITEM>(row.Names);
                    var items = owner.FindComponent<ItemManager>("ItemManager");
                    return () => items.LiesInRoom(item) ? (row, Color.White) : null;
                default:
                    return CellState(FollowedCell(runtime.SceneRoots, row)!);
            }
        }

        /// <summary>
        /// The state named like what the cell shows (its text, or its picture's name), while its view
        /// switch is on. What it shows changes only when it is turned, so the state is looked up only then.
        /// </summary>
        private Func<(Placement, Color)?> CellState(PuzzleCell cell)
        {
            var cellSwitch = cell.GetComponent<ObjectSwitch>();
            var text = cell.GetComponent<TextMesh>();
            var sprite = cell.GetComponent<SpriteRenderer>();
            object? seen = null;
            Placement? state = null;
            return () =>
            {
                object? showing = text != null ? text.Text : sprite?.Sprite;
                if (!ReferenceEquals(showing, seen))
                {
                    seen = showing;
                    var name = text != null ? text.Text : PictureNames.NameOf(sprite?.Sprite);
                    state = states.Find(s => s.Shows == name);
                }

                return cellSwitch is { Enabled: true } && state != null ? (state, text == null && sprite != null ? sprite.Color : Color.White) : null;
            };
        }
    }

    /// <summary>What a scene lacks that a place follows (a cell of a group it does not have, a gimmick or an item the game does not know), or null.</summary>
    public static string? Lacks(IEnumerable<GameObject> roots, Placement row) => row.Follows switch
    {
        "cell" => FollowedCell(roots, row) == null ? $"follows cell {row.Num} of \"{row.Names}\", which the scene lacks" : null,
        "gimmick" => GimmicksOf(row).FirstOrDefault(g => !Enum.TryParse<GIMMICK>(g, out _)) is { } unknown ? $"follows the gimmick {unknown}, which the game lacks" : null,
        "item" => Enum.TryParse<ITEM>(row.Names, out _) ? null : $"follows the item {row.Names}, which the game lacks",
        "exit" => FollowedExit(roots, row) == null ? $"follows the exit \"{row.Names}\", which the scene lacks" : null,
        _ => $"follows \"{row.Follows}\", which is neither a cell, a gimmick, an item nor an exit",
    };

    /// <summary>The gimmicks a place follows, all of which must be done: their names apart by spaces.</summary>
    private static string[] GimmicksOf(Placement row) => row.Names.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static KeyCollider? FollowedExit(IEnumerable<GameObject> roots, Placement row) =>
        roots.SelectMany(r => r.SelfAndDescendants()).Where(o => o.Name == row.Names).Select(o => o.GetComponent<KeyCollider>()).FirstOrDefault(k => k != null);

    private static PuzzleCell? FollowedCell(IEnumerable<GameObject> roots, Placement row) =>
        roots.SelectMany(r => r.SelfAndDescendants())
            .SelectMany(o => o.GetComponents<PuzzleCell>())
            .FirstOrDefault(c => c.GameObject.Name == row.Names && c.num == row.Num);
}
