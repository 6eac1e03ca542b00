/*
 * Checks the order in which components get their lifecycle steps, by comparing a written journal
 * with an expected string. Each case drives a fresh World, which builds objects carrying a Probe,
 * loads them as a scene and steps the host frame by frame. Probes write "Object.step", and
 * World.Frame writes "|" before it steps. Entries ahead of the first "|" therefore come from
 * loading, and changes made between two frames appear at the end of the earlier frame's stretch.
 */
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Tests.Fixtures;

namespace TwoRooms.Engine.Tests;

public sealed class LifecycleTests
{
    /// <summary>
    /// Maps a case name to the actions to run and the exact journal they must leave. The lambdas
    /// hold no state of their own, so the shared table is unaffected by running them.
    /// </summary>
    private static readonly Dictionary<string, (Action<World> Run, string Expected)> Cases = new()
    {
        ["at load every enable comes before any start, parents first"] = (
            w => w.Load(w.Node("P", w.Node("C")), w.Node("Q")).Frame(2),
            "P.enable C.enable Q.enable | P.start C.start Q.start P.update C.update Q.update | P.update C.update Q.update"),

        ["a component disabled in the scene starts in the frame after it is first enabled"] = (
            w =>
            {
                w.Load(w.Node("A", disabled: true)).Frame();
                // Enabling writes A.enable at once, outside a frame; start waits for the next
                // frame and comes before that frame's update.
                w.Probe("A").Enabled = true;
                w.Frame();
            },
            "| A.enable | A.start A.update"),

        ["a re-enabled component gets enable again but no second start"] = (
            w =>
            {
                w.Load(w.Node("A")).Frame();
                w.Probe("A").Enabled = false;
                w.Probe("A").Enabled = true;
                w.Frame();
            },
            "A.enable | A.start A.update A.disable A.enable | A.update"),

        ["children of an inactive parent get nothing until it is activated"] = (
            w =>
            {
                w.Load(w.Node("P", w.Node("C")).Inactive()).Frame(2);
                // Activating the parent reaches the child as well, parent first, although the
                // child itself was never switched off.
                w.Object("P").SetActive(true);
                w.Frame();
            },
            "| | P.enable C.enable | P.start C.start P.update C.update"),

        ["an object activated mid-frame is enabled at once and starts and updates next frame"] = (
            w =>
            {
                w.Load(w.Node("A"), w.Node("B").Inactive());
                // B is enabled while frame 1 is already updating, so it gets no step there. In
                // frame 2 its start precedes even A.update, because starts run before updates.
                w.OnceInUpdate("A", () => w.Object("B").SetActive(true));
                w.Frame(2);
            },
            "A.enable | A.start A.update B.enable | B.start A.update B.update"),

        ["a component disabled mid-frame misses that frame's update"] = (
            w =>
            {
                w.Load(w.Node("A"), w.Node("B")).Frame();
                // A updates before B in scene order, so B is switched off before its turn comes
                // and the second frame has no B.update.
                w.OnceInUpdate("A", () => w.Probe("B").Enabled = false);
                w.Frame(2);
            },
            "A.enable B.enable | A.start B.start A.update B.update | A.update B.disable | A.update"),

        ["a destroyed object and its children get no further steps and one destroy each"] = (
            w =>
            {
                w.Load(w.Node("A"), w.Node("B", w.Node("C")));
                w.OnceInUpdate("A", () =>
                {
                    w.Runtime.Destroy(w.Object("B"));
                    // The repeated Destroy and the toggling of C must add nothing beyond one
                    // disable and one destroy per object: no C.enable appears, and neither B nor C
                    // updates in that frame.
                    w.Runtime.Destroy(w.Object("B"));
                    w.Object("C").SetActive(false);
                    w.Object("C").SetActive(true);
                });
                w.Frame(2);
            },
            "A.enable B.enable C.enable | A.start B.start C.start A.update C.disable B.disable B.destroy C.destroy | A.update"),

        ["an object destroyed in its start step never updates"] = (
            w =>
            {
                w.Load(w.Node("A"));
                // OnStart runs within the start step, ahead of the frame's updates, so A.update is
                // missing from the very frame in which A started.
                w.Probe("A").OnStart = () => w.Runtime.Destroy(w.Object("A"));
                w.Frame(2);
            },
            "A.enable | A.start A.disable A.destroy |"),

        ["moving an object moves its per-frame step to its new place in scene order"] = (
            w =>
            {
                w.Load(w.Node("B", w.Node("A")), w.Node("C")).Frame();
                w.Object("A").SetParent(w.Object("C"));
                w.Frame();
                // Kept objects come before the scene's own. The order goes from B A C, to B C A
                // once A is under C, to C A B once C is kept.
                w.Runtime.DontDestroyOnLoad(w.Object("C"));
                w.Frame();
            },
            "B.enable A.enable C.enable | B.start A.start C.start B.update A.update C.update | B.update C.update A.update | C.update A.update B.update"),

        ["pause and resume reach live components only"] = (
            w =>
            {
                w.Load(w.Node("A"), w.Node("B", disabled: true), w.Node("C").Inactive()).Frame();
                // The second Pause writes nothing, so one A.pause is expected; B is disabled and C
                // inactive, so neither hears of it.
                w.Host.Pause().Pause().Resume();
            },
            "A.enable | A.start A.update A.pause A.resume"),
    };

    /// <summary>
    /// Passes names alone to xUnit, which can serialise strings but not delegates; the test looks
    /// the case up by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Steps_arrive_in_the_documented_order(string name)
    {
        var (run, expected) = Cases[name];
        var world = new World();
        run(world);
        Assert.Equal(expected, world.Journal.ToString());
    }

    /// <summary>A scene of probes, built by name so a case can reach any object, active or not.</summary>
    private sealed class World
    {
        /// <summary>
        /// Keeps objects reachable when Runtime.Find would not return them, such as inactive ones.
        /// A repeated name replaces the earlier entry.
        /// </summary>
        private readonly Dictionary<string, GameObject> objects = [];
        private readonly CodeScenes scenes = new();

        /// <summary>
        /// The host gets the scene source while it is still empty. That works because CodeScenes
        /// looks a name up only when a scene is loaded.
        /// </summary>
        public World() => Host = new HeadlessHost(scenes);

        public Journal Journal { get; } = new();

        public HeadlessHost Host { get; }

        public Runtime Runtime => Host.Runtime;

        public GameObject Node(string name, params GameObject[] children) => Node(name, false, children);

        public GameObject Node(string name, bool disabled, params GameObject[] children)
        {
            // Enabled is set before the probe joins an object, so a disabled probe writes nothing
            // at load.
            var probe = new Probe(Journal) { Enabled = !disabled };
            var node = Build.Node(name, [probe, .. children]);
            objects[name] = node;
            return node;
        }

        public World Load(params GameObject[] roots)
        {
            // Returns the very objects made by Node, not fresh ones, so a world is meant to load
            // its scene once.
            scenes.With("Main", () => roots);
            Host.LoadScene("Main");
            return this;
        }

        public World Frame(int count = 1)
        {
            for (var i = 0; i < count; i++)
            {
                Journal.Add("|");
                Host.Step();
            }

            return this;
        }

        public GameObject Object(string name) => objects[name];

        public Probe Probe(string name) => objects[name].GetComponent<Probe>()!;

        /// <summary>
        /// Runs the action within the named probe's next update, just after that update is written
        /// down. The hook is cleared before the action runs, so later frames do not repeat it.
        /// </summary>
        public void OnceInUpdate(string name, Action action)
        {
            var probe = Probe(name);
            probe.OnUpdate = () =>
            {
                probe.OnUpdate = null;
                action();
            };
        }
    }
}
