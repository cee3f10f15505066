// The run-wide services: made once, surviving every screen load, and a second start adds nothing.
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

[Collection(nameof(SerialGameCollection))]
public class RunWideServicesTests
{
    [Fact]
    public void Ten_loads_of_Main_and_a_second_start_leave_one_bus_one_sound_manager_and_one_carrier()
    {
        var rig = new MainScreenRig();
        var app = rig.Host.App;
        var bus = EventManager.instance;
        var audio = AudioManager.Instance;
        RunWideServices.Start(app);
        for (var i = 0; i < 10; i++)
        {
            rig.Host.Load(MainScreen.ScreenName);
            rig.Host.Step(2);
        }
        Assert.Single(app.FindAll<EventManager>());
        Assert.Single(app.FindAll<AudioManager>());
        Assert.Single(app.FindAll<DontDestroy>());
        Assert.Same(bus, EventManager.instance);
        Assert.Same(audio, AudioManager.Instance);
        Assert.True(app.SurvivesLoads(bus!.Node));
        // The level screen's listener is the one of the screen now running, not one per load.
        Assert.Equal(1, EventManager.ListenerCount(GameEventString.UpdatePlayerHintNumber));
    }
}
