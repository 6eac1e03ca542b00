using System.Numerics;
using TwoRooms.Engine.Audio;
using TwoRooms.Engine.Components;
using TwoRooms.Engine.Rendering;
using TwoRooms.Engine.Resources;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Tests.Scenes;

public enum Mood
{
    Calm,
    Angry,
}

/// <summary>One field of every kind a scene file can set.</summary>
public sealed class Everything : Component
{
    public int count;
    public float speed;
    public double weight;
    public bool flag;
    public string label = "";
    public Mood mood;
    public Vector2 offset;
    public Vector3 point;
    public Color tint;
    public Picture? picture;
    public Picture? lost;
    public AudioClip? clip;
    public GameObject? target;
    public SpriteRenderer? renderer;
    public GameObject? prefab;
    public List<int> numbers = [];
    public GameObject[] targets = [];
    public List<Color> tints = [];
    public SceneEvent onTap = new();

    public int Level { get; set; }
}

/// <summary>Counts calls made through a scene event.</summary>
public sealed class Counter : Component
{
    public int hits;

    public List<string> marks = [];

    public GameObject? partner;

    public void Hit() => hits++;
}

/// <summary>Looks up the counter object by name and a renderer beside it, as game components do.</summary>
[NeedsObject("Tally", typeof(Counter))]
[NeedsComponent(typeof(SpriteRenderer))]
public sealed class Looker : Component;

/// <summary>Names a scene to go on to, an overlay template it cannot do without, and looks up every object tagged Marked.</summary>
[NeedsTagged("Marked", typeof(Counter))]
public sealed class Wanting : Component
{
    [SceneName]
    public string next = "";

    [Authored(typeof(Counter))]
    public GameObject? overlay;
}

/// <summary>Keeps its object for every later scene, as the sound manager does.</summary>
[KeptAcrossScenes]
public sealed class Keeper : Component;
