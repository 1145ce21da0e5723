namespace VornCore.Client;

public static class SysMessage
{
    /// <summary>Goes to the log only; what the player must see gets a popup.</summary>
    public static void ToastMessage(string message) => SystemLog.WriteFormat("Toast message : {0}", message);
}
