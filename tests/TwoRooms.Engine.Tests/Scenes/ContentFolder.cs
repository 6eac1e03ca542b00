using System.Buffers.Binary;
using TwoRooms.Engine.Hosting;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Tests.Scenes;

/// <summary>A throwaway content folder laid out like the build's: scenes, templates, pictures, sounds.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "tworooms-content-" + Guid.NewGuid().ToString("N"));

    public static ComponentCatalog Catalog() => new ComponentCatalog().Register(typeof(ContentFolder).Assembly);

    public ContentFolder Scene(string name, string yaml) => Write($"scenes/{name}.yaml", yaml);

    public ContentFolder Template(string name, string yaml) => Write($"templates/{name}.yaml", yaml);

    /// <summary>A PNG as far as the picture source reads it: the signature and the header's size.</summary>
    public ContentFolder Picture(string path, int width = 4, int height = 4)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return WriteBytes($"pictures/{path}.png", bytes);
    }

    /// <summary>A file that is there but holds nothing it claims to be.</summary>
    public ContentFolder Damaged(string file) => Write(file, "not what its name says");

    public ContentFolder Sound(string path) => WriteBytes($"sounds/{path}.wav", []);

    public HeadlessHost Host() => HeadlessHost.ForContent(Root, Catalog());

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private ContentFolder Write(string file, string text) => WriteBytes(file, System.Text.Encoding.UTF8.GetBytes(text));

    private ContentFolder WriteBytes(string file, byte[] bytes)
    {
        var full = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }
}
