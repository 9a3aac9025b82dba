using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>Asks for the notification permission at boot unless it is already granted.</summary>
public sealed class AndroidNotifications : Behaviour
{
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";

    protected override void OnStart()
    {
        var permissions = NotificationPermissions.Of(Engine.Require());
        if (permissions.HasPermission(PostNotifications)) Log.Info("[AndroidNotifications] POST_NOTIFICATIONS permission already granted");
        else permissions.RequestPermission(PostNotifications);
    }
}
