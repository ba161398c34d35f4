namespace Pairu.Desktop.Tests.Durability;

/// <summary>
/// A test that runs the game as a user the data folder keeps out. Root writes and reads anywhere, so a root
/// test run starts the game as <see cref="RunUser.Other"/> through setpriv; any other user runs it as itself.
/// Skipped with one message where neither can be done.
/// </summary>
public sealed class OtherUserFactAttribute : FactAttribute
{
    public OtherUserFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "needs Linux to run the game as a user the data folder keeps out: skipped";
        else if (RootFactAttribute.IsRoot && !RunUser.CanSwitch)
            Skip = $"the tests run as root, and setpriv or the user {RunUser.Other} is missing to run the game as another user: skipped";
    }
}
