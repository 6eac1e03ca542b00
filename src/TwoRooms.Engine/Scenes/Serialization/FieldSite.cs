namespace TwoRooms.Engine.Scenes.Serialization;

/// <summary>Where a value is being read: the file, the object it belongs to and the field's label.</summary>
internal readonly record struct FieldSite(FileBuild File, GameObject? Owner, string Field)
{
    public void Problem(DataNode at, string message) => File.Problem(at.Line, Owner, Field, message);

    public void MissingAsset(DataNode at, string message) => File.Problem(at.Line, Owner, Field, message, isMissingAsset: true);

    /// <summary>The site of one element of a list field: "items[2]".</summary>
    public FieldSite Item(int index) => this with { Field = $"{Field}[{index}]" };
}
