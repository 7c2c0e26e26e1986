using System.Reflection;
using System.Runtime.Serialization;

namespace Colonia.Game.Tests.Core.Legacy;

/// <summary>
/// Maps the save file's class names onto the stand-ins when reading, and writes the stand-ins under their short
/// names in a foreign library when writing, as files of an older build of the game name them.
/// </summary>
internal sealed class LegacyBinder : SerializationBinder
{
    public const string ForeignLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly Assembly Stand = typeof(LegacyBinder).Assembly;

    public override Type? BindToType(string assemblyName, string typeName) =>
        Type.GetType($"{typeName}, {assemblyName}", ResolveAssembly, ResolveType, throwOnError: true);

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        if (serializedType.Assembly == Stand && !serializedType.IsGenericType && !serializedType.IsArray)
        {
            assemblyName = ForeignLibrary;
            typeName = serializedType.Name;
            return;
        }
        assemblyName = null;
        typeName = null;
    }

    private static Assembly ResolveAssembly(AssemblyName name) =>
        name.Name == "mscorlib" ? typeof(object).Assembly : Stand;

    private static Type? ResolveType(Assembly? assembly, string name, bool ignoreCase)
    {
        if (assembly == Stand || assembly is null)
        {
            var shortName = name[(name.LastIndexOf('.') + 1)..];
            if (Stand.GetType(typeof(LegacyBinder).Namespace + "." + shortName) is { } stand)
            {
                return stand;
            }
        }
        return (assembly ?? typeof(object).Assembly).GetType(name, throwOnError: false, ignoreCase);
    }
}
