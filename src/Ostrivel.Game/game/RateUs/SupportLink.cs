namespace Ostrivel.Game.RateUs;

/// <summary>The links the game hands to the platform's link opener.</summary>
public static class SupportLink
{
    public static string MailTo(string address) => "mailto:" + address;
}
