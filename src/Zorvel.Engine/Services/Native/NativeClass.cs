// A handle to a class of the native application runtime, through which its static fields are read.
namespace Zorvel.Engine.Services.Native;

/// <summary>
/// The desktop stand-in for a class handle of the Android runtime. Classes and their static fields are
/// process-wide, as in that runtime: a host publishes them with <see cref="SetStatic"/> (the player class's
/// current activity, see <see cref="NativePlayer"/>), and game code opens a handle, reads a field and
/// disposes the handle. Reading a class or field that does not exist throws <see cref="NativeCallException"/>.
/// </summary>
public sealed class NativeClass : IDisposable
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, Dictionary<string, object?>> classes = new(StringComparer.Ordinal);
    private static int openHandles;

    private readonly Dictionary<string, object?> fields;
    private bool disposed;

    /// <summary>Opens a handle; throws <see cref="NativeCallException"/> when the runtime has no such class.</summary>
    public NativeClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        lock (gate)
        {
            if (!classes.TryGetValue(className, out var found))
            {
                throw new NativeCallException($"class {className} not found");
            }
            fields = found;
            openHandles++;
        }
        ClassName = className;
    }

    public string ClassName { get; }

    /// <summary>Handles opened and not yet disposed, across the process.</summary>
    public static int OpenHandles
    {
        get
        {
            lock (gate)
            {
                return openHandles;
            }
        }
    }

    /// <summary>Publishes a static field of a class, creating the class when it is new; null clears the field.</summary>
    public static void SetStatic(string className, string field, object? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(field);
        lock (gate)
        {
            if (!classes.TryGetValue(className, out var map))
            {
                classes[className] = map = new Dictionary<string, object?>(StringComparer.Ordinal);
            }
            map[field] = value;
        }
    }

    /// <summary>Reads a static field; throws <see cref="NativeCallException"/> when it is missing, empty or of another type.</summary>
    public T GetStatic<T>(string field) where T : class
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        object? value;
        lock (gate)
        {
            if (!fields.TryGetValue(field, out value))
            {
                throw new NativeCallException($"no static field {field} in class {ClassName}");
            }
        }
        return value switch
        {
            null => throw new NativeCallException($"the static field {ClassName}.{field} is null"),
            T typed => typed,
            _ => throw new NativeCallException($"the static field {ClassName}.{field} holds a {value.GetType().Name}, not a {typeof(T).Name}"),
        };
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        lock (gate)
        {
            openHandles--;
        }
    }
}
