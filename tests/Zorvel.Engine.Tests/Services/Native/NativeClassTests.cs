// Class handles of the native runtime: static fields read by name, errors for what is missing, handles released.
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Native;

namespace Zorvel.Engine.Tests.Services.Native;

/// <summary>
/// Publishes static fields under a class name with SetStatic, then reads them through a NativeClass
/// handle. A good read returns the very same object, and each kind of bad read raises a
/// NativeCallException.
/// </summary>
public sealed class NativeClassTests
{
    [Fact]
    public void Static_fields_are_read_by_name_and_missing_ones_raise_a_native_error()
    {
        var activity = new RecordingNativeBridge();
        // Setting a field also makes the class name known; without it the constructor below would
        // throw.
        NativeClass.SetStatic("tests.Player", "currentActivity", activity);
        NativeClass.SetStatic("tests.Player", "empty", null);

        using var player = new NativeClass("tests.Player");
        Assert.Same(activity, player.GetStatic<INativeBridge>("currentActivity"));
        Assert.Throws<NativeCallException>(() => player.GetStatic<INativeBridge>("nothing"));
        // A stored null counts as an error, just like a missing field.
        Assert.Throws<NativeCallException>(() => player.GetStatic<INativeBridge>("empty"));
        Assert.Throws<NativeCallException>(() => player.GetStatic<string>("currentActivity"));
        Assert.Throws<NativeCallException>(() => new NativeClass("tests.NoSuchClass"));
    }
}
