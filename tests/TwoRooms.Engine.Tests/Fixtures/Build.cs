using System.Numerics;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes;

namespace TwoRooms.Engine.Tests.Fixtures;

/// <summary>Small helpers to write object trees in code, as a scene file would describe them.</summary>
public static class Build
{
    /// <summary>An object with the given components and children, in order.</summary>
    public static GameObject Node(string name, params object[] parts)
    {
        var node = new GameObject(name);
        foreach (var part in parts)
        {
            switch (part)
            {
                case Component component:
                    node.AddComponent(component);
                    break;
                case GameObject child:
                    node.AddChild(child);
                    break;
                default:
                    throw new ArgumentException($"cannot add {part}");
            }
        }

        return node;
    }

    public static GameObject Inactive(this GameObject o)
    {
        o.SetActive(false);
        return o;
    }

    public static GameObject At(this GameObject o, float x, float y, float z = 0)
    {
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static GameObject Tagged(this GameObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    public static T Disabled<T>(this T component) where T : Component
    {
        component.Enabled = false;
        return component;
    }

    /// <summary>A headless host with one scene, "Main", made of these roots and loaded.</summary>
    public static HeadlessHost Host(params GameObject[] roots) =>
        new HeadlessHost(new CodeScenes().With("Main", () => roots)).LoadScene("Main");
}
