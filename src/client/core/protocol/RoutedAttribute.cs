namespace Tessaro.Core.Protocol;

/// <summary>Routes a received command to the <see cref="IChatListener"/> operation that it marks; an operation may take several.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class RoutedAttribute(sbyte command) : Attribute
{
    /// <summary>The command that reaches the operation.</summary>
    public sbyte Command { get; } = command;
}
