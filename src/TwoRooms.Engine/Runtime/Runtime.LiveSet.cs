using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine;

/// <summary>A live component and the scene-order index of its object (for ties between objects).</summary>
internal readonly record struct LiveEntry(Component Component, int ObjectIndex);

/// <summary>
/// The live components in scene order, outside subtrees marked for destruction. Every frame needs
/// them several times (starts, per-frame steps, the tap's raycast), so the list is kept between
/// frames and rebuilt only after the world changed: a component went live or dark, or an object
/// was placed, moved, marked to survive or marked for destruction. Each of those bumps
/// <see cref="WorldVersion"/>; users of the list may cache what they derive from it by that number.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<LiveEntry> liveEntries = [];
    private int liveEntriesVersion = -1;

    internal int WorldVersion { get; private set; }

    internal void WorldChanged() => WorldVersion++;

    internal List<LiveEntry> LiveEntries
    {
        get
        {
            if (liveEntriesVersion != WorldVersion)
            {
                RebuildLiveEntries();
                liveEntriesVersion = WorldVersion;
            }

            return liveEntries;
        }
    }

    private void RebuildLiveEntries()
    {
        liveEntries.Clear();
        var index = 0;
        Gather(survivorRoots, ref index);
        Gather(sceneRoots, ref index);
    }

    // The same walk as CollectActive (without doomed subtrees), gathering components as it goes.
    private void Gather(List<GameObject> siblings, ref int index)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            var o = siblings[i];
            if (!o.ActiveSelf || o.IsDestroyed || o.IsDestroyPending)
            {
                continue;
            }

            var objectIndex = index++;
            var components = o.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c].IsLive)
                {
                    liveEntries.Add(new LiveEntry(components[c], objectIndex));
                }
            }

            if (o.ChildList.Count > 0)
            {
                Gather(o.ChildList, ref index);
            }
        }
    }
}
