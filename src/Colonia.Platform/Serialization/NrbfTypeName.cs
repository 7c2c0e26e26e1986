namespace Colonia.Platform.Serialization;

/// <summary>A type as the stream names it: its full name and the library it lives in (none for the core library).</summary>
public sealed class NrbfTypeName
{
    /// <summary>The name under which the core library's types are recorded, whatever runtime writes them.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public NrbfTypeName(string fullName, string? libraryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fullName);
        FullName = fullName;
        LibraryName = libraryName;
    }

    public string FullName { get; }

    /// <summary>Null for a type of the core library (written as a system class).</summary>
    public string? LibraryName { get; }

    public bool IsSystem => LibraryName is null;

    public string AssemblyQualifiedName => $"{FullName}, {LibraryName ?? CoreLibrary}";

    public static NrbfTypeName Core(string fullName) => new(fullName, null);

    public static NrbfTypeName Of(NrbfPrimitive primitive) => Core("System." + primitive);

    public static readonly NrbfTypeName String = Core("System.String");

    /// <summary>A generic type of the core library closed over <paramref name="arguments"/> ("List`1[[…]]").</summary>
    public static NrbfTypeName CoreGeneric(string definition, params ReadOnlySpan<NrbfTypeName> arguments)
    {
        var name = new System.Text.StringBuilder(definition).Append('`').Append(arguments.Length).Append('[');
        for (var i = 0; i < arguments.Length; i++)
        {
            name.Append(i == 0 ? "[" : ",[").Append(arguments[i].AssemblyQualifiedName).Append(']');
        }
        return Core(name.Append(']').ToString());
    }

    public NrbfTypeName ArrayOf() => new(FullName + "[]", LibraryName);

    public override string ToString() => AssemblyQualifiedName;
}
