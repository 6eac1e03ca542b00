/*
 * Registers an assembly built at run time whose only component shares its simple name with one of
 * the engine's. Scene files name components by simple name, so the catalog must refuse the clash.
 */
using System.Reflection;
using System.Reflection.Emit;
using TwoRooms.Engine.Scenes;
using TwoRooms.Engine.Scenes.Serialization;

namespace TwoRooms.Engine.Tests.Scenes;

public sealed class ComponentCatalogTests
{
    [Fact]
    public void Two_component_types_with_one_simple_name_are_an_error_naming_both()
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("OtherComponents"), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule("OtherComponents")
            .DefineType("Other.SpriteRenderer", TypeAttributes.Public | TypeAttributes.Sealed, typeof(Component));
        type.DefineDefaultConstructor(MethodAttributes.Public);
        // The type has to be created before the assembly is registered, or reflection could not
        // list it.
        type.CreateType();

        // A new catalog already knows the engine's own components; registering one more assembly
        // is enough for the clash.
        var error = Assert.Throws<InvalidOperationException>(() => new ComponentCatalog().Register(assembly));

        Assert.Contains("TwoRooms.Engine.Components.SpriteRenderer", error.Message);
        Assert.Contains("Other.SpriteRenderer", error.Message);
    }
}
