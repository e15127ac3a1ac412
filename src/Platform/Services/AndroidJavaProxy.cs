using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Platform.Services;

/// <summary>
/// Implements a Java interface with an object of this system: derive from it and write public
/// methods named as the interface's. A stand-in calls them with <see cref="Invoke"/>, on whatever
/// thread the plug-in it imitates would use, with arguments converted to the parameter types.
/// </summary>
public abstract class AndroidJavaProxy
{
    protected AndroidJavaProxy(string javaInterface)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(javaInterface);
        JavaInterface = javaInterface;
    }

    /// <summary>The Java interface this object implements, for example "com.example.IListener".</summary>
    public string JavaInterface { get; }

    /// <summary>Calls the public method of that name taking as many arguments; returns its result (null for void).</summary>
    /// <exception cref="JavaBridgeException">No such method, or an argument of the wrong type.</exception>
    public virtual object? Invoke(string methodName, params object?[] args)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        args ??= [null];
        var method = FindMethod(methodName, args.Length);
        var parameters = method.GetParameters();
        var converted = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            var index = i;
            converted[i] = JavaValues.Convert(args[i], parameters[i].ParameterType,
                () => $"argument {index} of '{JavaInterface}.{methodName}' (proxy {GetType().Name})");
        }
        try
        {
            return method.Invoke(this, converted);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    private MethodInfo FindMethod(string methodName, int argumentCount)
    {
        foreach (var method in GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name == methodName && !method.IsSpecialName && method.DeclaringType != typeof(AndroidJavaProxy)
                && method.DeclaringType != typeof(object) && method.GetParameters().Length == argumentCount)
            {
                return method;
            }
        }
        throw new JavaBridgeException(
            $"The proxy {GetType().Name} of Java interface '{JavaInterface}' has no method '{methodName}' taking {argumentCount} argument(s).");
    }
}
