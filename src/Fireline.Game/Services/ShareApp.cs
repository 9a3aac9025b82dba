using Fireline.Platform.Core;
using Fireline.Platform.Services;

namespace Fireline.Game.Services;

/// <summary>Shares the game as a text (its subject and the store page link) straight to another app.</summary>
public sealed class ShareApp : Behaviour
{
    public const string ActionSend = "android.intent.action.SEND";
    public const string ExtraSubject = "android.intent.extra.SUBJECT", ExtraText = "android.intent.extra.TEXT";

    public string subject = "Fps shooting game";
    public string body = "";

    public void shareText()
    {
        var extras = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [ExtraSubject] = subject ?? "",
            [ExtraText] = body ?? "",
        };
        ShareSheet.Of(Engine.Require()).StartIntent(new ShareIntent(ActionSend, "text/plain", extras));
    }
}
