namespace Platform.Services;

/// <summary>One call into a stand-in: which class and member, and the arguments as the caller passed them.</summary>
public readonly struct JavaCall
{
    private readonly object?[] _arguments;

    internal JavaCall(string className, string memberName, object?[] arguments)
    {
        ClassName = className;
        MemberName = memberName;
        _arguments = arguments;
    }

    public string ClassName { get; }

    public string MemberName { get; }

    public int Count => _arguments.Length;

    public IReadOnlyList<object?> Arguments => _arguments;

    /// <summary>
    /// Argument <paramref name="index"/> as <typeparamref name="T"/>: numbers convert between
    /// kinds when the value fits, and a <see cref="JavaObjectStandIn"/> is taken out of the
    /// <see cref="AndroidJavaObject"/> that carries it.
    /// </summary>
    public T Arg<T>(int index)
    {
        if (index < 0 || index >= _arguments.Length)
        {
            throw new JavaBridgeException(
                $"Java method '{ClassName}.{MemberName}' was called with {_arguments.Length} argument(s); argument {index} is missing.");
        }
        var member = $"{ClassName}.{MemberName}";
        return (T)JavaValues.Convert(_arguments[index], typeof(T), () => $"argument {index} of Java method '{member}'")!;
    }
}
