namespace TwoRooms.Engine.Resources;

/// <summary>
/// A text member, or a list of texts, naming pictures by their resource paths for its component to
/// load later (when it is shown, say). A scene load leaves the picture to the component; the validator checks
/// that it is there and readable, as it does for a picture field.
/// </summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class PicturePathAttribute : Attribute;
