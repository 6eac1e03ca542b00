using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace TwoRooms.ContentBuild;

/// <summary>Reads a description file of the content folder; an unknown key is an error, not a silent default.</summary>
public static class DescriptionFile
{
    private static readonly IDeserializer Deserializer = new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .Build();

    public static T Load<T>(string file)
    {
        try
        {
            return Deserializer.Deserialize<T>(File.ReadAllText(file))
                ?? throw new ContentException($"{file}: the file is empty");
        }
        catch (YamlException e)
        {
            throw new ContentException($"{file}:{e.Start.Line}: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
