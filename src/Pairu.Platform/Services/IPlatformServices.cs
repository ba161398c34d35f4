namespace Pairu.Platform.Services;

/// <summary>What the game asks of the machine beyond drawing and sound.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an address in the desktop's browser. Returns false when it was refused or failed.</summary>
    bool OpenUrl(string url);

    void Quit();

    /// <summary>Draws the pointer in this shape from now on; called only when the shape changes.</summary>
    void SetPointerShape(PointerShape shape);
}
