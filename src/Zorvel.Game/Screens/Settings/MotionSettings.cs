// The motion and insight settings: shows the stored choices and keeps every change in the store at once.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Settings;

namespace Zorvel.Game.Screens;

public sealed class MotionSettings : Component
{
    /// <summary>Normal, fast, instant, in the order of <see cref="AnimationSpeed"/>.</summary>
    public IReadOnlyList<Toggle> speedToggles { get; set; } = [];
    public Toggle? reducedMotionToggle { get; set; }
    public Toggle? deadEndNoticeToggle { get; set; }
    public Toggle? goalReachMarkToggle { get; set; }

    protected override void Awake()
    {
        var prefs = App.Services.Prefs;
        var speed = prefs.Read(PlayerSettingKeys.AnimationSpeed);
        for (var i = 0; i < speedToggles.Count; i++)
        {
            speedToggles[i].SetIsOnWithoutNotify(i == speed);
            var chosen = (AnimationSpeed)i;
            speedToggles[i].OnValueChanged.AddListener(on =>
            {
                if (on) SaveMotion(chosen, Motion.Reduced);
            });
        }
        reducedMotionToggle?.SetIsOnWithoutNotify(prefs.Read(PlayerSettingKeys.ReducedMotion) == 1);
        reducedMotionToggle?.OnValueChanged.AddListener(on => SaveMotion(Motion.Speed, on));
        Bind(deadEndNoticeToggle, PlayerSettingKeys.DeadEndNotice);
        Bind(goalReachMarkToggle, PlayerSettingKeys.GoalReachMark);
    }

    /// <summary>The speed takes effect at once (game time runs at the new rate); reduced motion from the next screen built.</summary>
    private void SaveMotion(AnimationSpeed speed, bool reduced)
    {
        Click();
        Motion.Save(App.Services.Prefs, speed, reduced);
        Motion.ApplyTo(App.Time);
    }

    private void Bind(Toggle? toggle, PrefKey key)
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(App.Services.Prefs.Read(key) == 1);
        toggle.OnValueChanged.AddListener(on =>
        {
            Click();
            App.Services.Prefs.Write(key, on ? 1 : 0);
        });
    }

    private void Click()
    {
        if (App.Time.TimeSinceScreenLoad > SettingTimings.silentToggleSeconds)
        {
            AudioManager.Instance?.PlaySound("Click");
        }
    }
}
