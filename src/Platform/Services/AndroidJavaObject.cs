namespace Platform.Services;

/// <summary>
/// A handle to a Java object, served on the desktop by a registered stand-in. Instance members
/// (<see cref="Call"/>, <see cref="Get{T}"/>) go to the object's stand-in, static members
/// (<see cref="CallStatic"/>, <see cref="GetStatic{T}"/>) to its class's. Unknown classes and
/// members raise a <see cref="JavaBridgeException"/> that names them. Thread-safe.
/// </summary>
public class AndroidJavaObject : IDisposable
{
    private readonly string _className;
    private volatile bool _disposed;

    /// <summary>Constructs a Java object of the class with the arguments, through the stand-in's constructor.</summary>
    public AndroidJavaObject(string className, params object?[] args)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(className);
        _className = className;
        Instance = JavaStandIns.Find(className).Construct(args ?? [null]);
    }

    internal AndroidJavaObject(JavaObjectStandIn instance)
    {
        _className = instance.ClassName;
        Instance = instance;
    }

    /// <summary>A class handle: static members only.</summary>
    private protected AndroidJavaObject(string className, bool classHandle)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(className);
        _ = classHandle;
        _className = className;
        JavaStandIns.Find(className);
    }

    /// <summary>The object stand-in; null for a class handle.</summary>
    internal JavaObjectStandIn? Instance { get; }

    public string GetClassName() => _className;

    public void Call(string methodName, params object?[] args) => InvokeInstance(methodName, args);

    public T Call<T>(string methodName, params object?[] args) =>
        Result<T>(InvokeInstance(methodName, args), methodName);

    public void CallStatic(string methodName, params object?[] args) => InvokeStatic(methodName, args);

    public T CallStatic<T>(string methodName, params object?[] args) =>
        Result<T>(InvokeStatic(methodName, args), methodName);

    public T Get<T>(string fieldName) => Result<T>(RequireInstance(fieldName).GetField(fieldName), fieldName);

    public void Set<T>(string fieldName, T value) => RequireInstance(fieldName).SetField(fieldName, value);

    public T GetStatic<T>(string fieldName) => Result<T>(StaticClass(fieldName).GetField(fieldName), fieldName);

    public void SetStatic<T>(string fieldName, T value) => StaticClass(fieldName).SetField(fieldName, value);

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    private object? InvokeInstance(string methodName, object?[]? args) =>
        RequireInstance(methodName).Invoke(methodName, args ?? [null]);

    private object? InvokeStatic(string methodName, object?[]? args) =>
        StaticClass(methodName).Invoke(methodName, args ?? [null]);

    private JavaObjectStandIn RequireInstance(string member)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentException.ThrowIfNullOrWhiteSpace(member);
        return Instance
            ?? throw new JavaBridgeException($"'{_className}' is a class handle; its member '{member}' is reached with CallStatic or GetStatic.");
    }

    private JavaClassStandIn StaticClass(string member)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentException.ThrowIfNullOrWhiteSpace(member);
        return JavaStandIns.Find(_className);
    }

    private T Result<T>(object? value, string member) =>
        (T)JavaValues.Convert(value, typeof(T), () => $"result of Java member '{_className}.{member}'")!;
}
