namespace Tessaro.Platform;

/// <summary>The system's share sheet, through which the player passes a text to an app of their choice.</summary>
public interface IShareSheet
{
    /// <summary>Offers <paramref name="text"/> for sharing; <paramref name="onDone"/> gets true when it was shared.</summary>
    void ShareText(string text, Action<bool> onDone);
}
