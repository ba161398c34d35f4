namespace Pairu.Desktop.Window;

/// <summary>A place a packer gave out: its top-left corner and size.</summary>
public readonly record struct PackedSlot(int X, int Y, int Width, int Height);
