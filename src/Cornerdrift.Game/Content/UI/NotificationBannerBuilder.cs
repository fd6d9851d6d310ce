/*
 * Builds a top-centre banner, a gold day badge beside a message, on its own canvas, then hands
 * those parts to a LaunchNotification added to the canvas object. The widgets come first because
 * the component is given references to them, and the caller receives the component rather than the
 * canvas.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The banner canvas that outlives scene loads: a panel that slides down from the top with a day number and a message.</summary>
public static class NotificationBannerBuilder
{
    public static LaunchNotification Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "NotificationCanvas", HudStyle.ReferenceResolution, sortingOrder: 40);
        var root = RectTransform.Require(canvas.GameObject);
        var banner = Hud.Panel(root, "NotificationBanner", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(640f, 112f), HudStyle.Panel, 28f);
        banner.Color = Color.FromHex(0x14213D, 0.94f);
        var b = banner.RectTransform;
        var day = Hud.Panel(b, "DayBadge", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(84f, 84f), HudStyle.Gold);
        day.Shape = ImageShape.Ellipse;
        var dayText = Hud.Label(day.RectTransform, "NotificationDayText", "1", 44, Color.FromHex(0x3A2A00), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f), shadow: false);
        // Starts 20 right of the badge, which ends at 16 + 84 = 100, and runs to 620, leaving 20
        // free in the 640 wide panel; a wider badge means moving and narrowing this label.
        var message = Hud.Label(b, "NotificationDisText", "", 34, HudStyle.Text, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(500f, 90f), TextAnchor.MiddleLeft);
        message.BestFit = true;
        message.MinSize = 18;
        message.MaxSize = 34;
        var notification = canvas.GameObject.AddComponent<LaunchNotification>();
        notification.notificationRectTransform = b;
        notification.notificationDisText = message;
        notification.notificationDayText = dayText;
        return notification;
    }
}
