using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Platform.Core;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// Following the screen within a level: once a resize of the window has ended, the board is fitted to its
/// new area (the same grid, a new cell size) and its geometry is measured again. Until then gravity holds
/// still and the dead-board verdict waits, and a tap or a hint fits the board first, so nothing is judged
/// against a pitch of the old size.
/// </summary>
public partial class HandleGameplay
{
    /// <summary>How long the board's area must keep its new size before the board is fitted to it.</summary>
    public const float RefitDelay = 0.25f;

    // The empty-cell pictures in grid order: they never move, so they keep the lattice.
    private readonly List<Transform> lattice = new();
    private Vector2 seenArea;
    private float seenScale;
    private float refitWait = -1f;
    private readonly List<Moving> held = new();

    /// <summary>Whether the screen changed size and the board still waits to be fitted to it.</summary>
    public bool RefitPending => refitWait >= 0f;

    /// <summary>Notes the size the board was fitted at.</summary>
    private void NoteFit()
    {
        if (transform is not RectTransform rt) return;
        seenArea = rt.size;
        seenScale = rt.parent is { } p ? p.lossyScale.X : 1f;
    }

    /// <summary>Each fixed step: a change of the board's area starts the wait; one that has held refits the board.</summary>
    private void FollowScreen()
    {
        // A board outside the UI has no area to follow.
        if (transform is not RectTransform rt) return;
        var area = rt.size;
        var scale = rt.parent is { } p ? p.lossyScale.X : 1f;
        if (area != seenArea || scale != seenScale)
        {
            seenArea = area;
            seenScale = scale;
            if (refitWait < 0f) HoldSlides();
            refitWait = 0f;
            return;
        }
        if (refitWait < 0f) return;
        refitWait += GameTime.deltaTime;
        if (refitWait >= RefitDelay) Refit();
    }

    /// <summary>A tap or a search that cannot wait fits the board at once, so it never meets a pitch of the old size.</summary>
    public void FitIfPending()
    {
        if (RefitPending) Refit();
    }

    // Sliding tiles stop where they are: their targets are cells of the old size until the refit.
    private void HoldSlides()
    {
        foreach (var tile in pairuItems)
        {
            var mover = tile.GetComponent<Moving>();
            if (mover == null || !mover.enabled) continue;
            mover.enabled = false;
            held.Add(mover);
        }
    }

    /// <summary>
    /// Fits the board to its area again, the grid unchanged, and measures the pitch and the corner cells anew;
    /// a tile that was on its way to a cell goes on to the same cell at its new place.
    /// </summary>
    private void Refit()
    {
        refitWait = -1f;
        if (gridLayout != null && cells.Count > 0 && transform is RectTransform board)
        {
            var (oldMin, oldPitch) = (minPoint, distance2items);
            BoardFit.ScaleToFit(board, gridLayout, cells.Count);
            NoteFit();
            // Before the grid is frozen the layout places the cells itself, and nothing is measured yet.
            if (distance2items > 0f && lattice.Count >= 2 && lattice.Count == cells.Count)
            {
                distance2items = Vector2.Distance(Flat(lattice[0].position), Flat(lattice[1].position));
                // Before play the corners are taken from the cells when it starts, and nothing slides.
                if (GameManager.Instance is { State: not GameState.Menu }) Remeasure(oldMin, oldPitch);
            }
        }
        foreach (var mover in held)
        {
            if (mover != null) mover.enabled = true;
        }
        held.Clear();
    }

    private void Remeasure(Vector2 oldMin, float oldPitch)
    {
        minPoint = Flat(lattice[0].position);
        maxPoint = Flat(lattice[^1].position);
        var d = distance2items;
        foreach (var mover in held)
        {
            if (mover == null) continue;
            var old = mover.targetPos;
            var target = new Vector3(
                minPoint.X + MathF.Round((old.X - oldMin.X) / oldPitch) * d,
                minPoint.Y - MathF.Round((oldMin.Y - old.Y) / oldPitch) * d,
                old.Z);
            mover.targetPos = target;
            // Along the axis it does not slide on, the tile is put on its cell's line: the step it took
            // towards the old target as the screen changed has moved it off it.
            var at = mover.transform.position;
            if (MathF.Abs(at.X - target.X) < d / 2f) at.X = target.X;
            if (MathF.Abs(at.Y - target.Y) < d / 2f) at.Y = target.Y;
            mover.transform.position = at;
        }
    }
}
