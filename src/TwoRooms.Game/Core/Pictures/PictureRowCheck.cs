using System.Reflection;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Game.Core.Pictures;

/// <summary>
/// The component shows the picture-table row named like its object (a view its picture, an item
/// or gimmick its overlay), which the validator checks is there: a renamed object would otherwise
/// fail when it is first shown.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ShowsPictureOfItsNameAttribute : Attribute;

/// <summary>The validator's check of <see cref="ShowsPictureOfItsNameAttribute"/>: every such object's name is a row of the picture table.</summary>
public sealed class PictureRowCheck : ISceneCheck
{
    public void Check(CheckedScene scene)
    {
        foreach (var component in scene.Roots.SelectMany(r => r.SelfAndDescendants()).SelectMany(o => o.Components))
        {
            if (component.GetType().IsDefined(typeof(ShowsPictureOfItsNameAttribute)) && !ResourcesFilePath.filePathDic.ContainsKey(component.GameObject.Name))
            {
                scene.Problem(component.GameObject, "name", $"{component.GetType().Name} shows the picture named \"{component.GameObject.Name}\", which the picture table lacks");
            }
        }
    }
}
