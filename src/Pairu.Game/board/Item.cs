using Pairu.Platform.Rendering;

namespace Pairu.Game.Board;

/// <summary>One dealt tile: its picture number, the picture, and its lock and explosion marks.</summary>
public readonly record struct Item(int ID, Sprite sprite, bool isLocked, bool isExplosion);
