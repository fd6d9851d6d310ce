using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Progress;

/// <summary>The notifier's link to the main screen: once the doors have opened after a run, the waiting cars are presented.</summary>
public sealed partial class LaunchNotification
{
    private Action? onBgAnimationCompleted;

    partial void SubscribeMenuEvents()
    {
        onBgAnimationCompleted = OnBgAnimationCompleted;
        MainMenu.OnBgAnimationCompleted += onBgAnimationCompleted;
    }

    partial void UnsubscribeMenuEvents()
    {
        if (onBgAnimationCompleted is not null)
        {
            MainMenu.OnBgAnimationCompleted -= onBgAnimationCompleted;
        }
    }
}
