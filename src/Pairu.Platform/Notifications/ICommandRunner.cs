namespace Pairu.Platform.Notifications;

/// <summary>Starts an outside program with its arguments as a list, never through a shell.</summary>
public interface ICommandRunner
{
    /// <summary>False when the program cannot be started; otherwise <paramref name="exited"/> gets its exit code later, on any thread.</summary>
    bool Start(string program, IReadOnlyList<string> arguments, Action<int> exited);
}
