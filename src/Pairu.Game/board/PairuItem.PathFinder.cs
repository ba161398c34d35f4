using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Platform.Physics;

namespace Pairu.Game.Board;

/// <summary>
/// The link path finder: from this tile a ray in one direction collects the free cells before the first
/// tile (or up to one cell beyond the board's edge); from each of them a ray at right angles does the same,
/// and from those a third ray at right angles again. A ray that meets the wanted tile ends the search.
/// Link mode looks for the start tile and turns towards it; hint mode looks for any tile of the same
/// picture and turns both ways.
/// </summary>
public sealed partial class PairuItem
{
    /// <summary>A run to the edge counts at most this many rounds past its first (19 cells in all).</summary>
    private const int LastRunRound = 18;

    private static readonly Vector2 Up = new(0f, 1f);
    private static readonly Vector2 Down = new(0f, -1f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Left = new(-1f, 0f);

    // First directions of link mode by where the start tile lies: the horizontal way towards it, the
    // vertical way towards it, then the ways away from it; tiles in one row or column skip the way away.
    private static readonly Vector2[] RightUpLeftDown = [Right, Up, Left, Down];
    private static readonly Vector2[] RightDownLeftUp = [Right, Down, Left, Up];
    private static readonly Vector2[] LeftUpRightDown = [Left, Up, Right, Down];
    private static readonly Vector2[] LeftDownRightUp = [Left, Down, Right, Up];
    private static readonly Vector2[] UpRightLeft = [Up, Right, Left];
    private static readonly Vector2[] DownRightLeft = [Down, Right, Left];
    private static readonly Vector2[] RightUpDown = [Right, Up, Down];
    private static readonly Vector2[] LeftUpDown = [Left, Up, Down];
    private static readonly Vector2[] RightLeftUpDown = [Right, Left, Up, Down];

    // The tile link mode looks for: the start tile during a tap, a candidate during a probe.
    private PairuItem? target;

    // A probe finds the path without linking.
    private bool probing;

    /// <summary>The tile's cell in the board's grid, or -1 while it has none.</summary>
    internal int cell = -1;

    // The grid cells of the first points of Line1 and Line2 and the step to the next, when the grid answers.
    private int line1From = -1;
    private int line1Stride;
    private int line2From = -1;
    private int line2Stride;

    /// <summary>The start tile and this one share a picture: link them if a path exists, else a wrong link.</summary>
    public void CheckCollide()
    {
        var board = HandleGameplay.Instance;
        var game = GameManager.Instance;
        if (board == null || game == null) return;
        var start = board.startItem;
        if (start == null) return;
        if (Search(start))
        {
            game.Combo += 1;
            Statistics.Current.OnCombo(game.Combo);
            return;
        }
        start.UnPicked();
        UnPicked();
        WrongLink(game);
    }

    /// <summary>
    /// Whether a tap on this tile with <paramref name="start"/> picked first would link the two, by the same
    /// search and in the same order, without linking them.
    /// </summary>
    public bool CanLink(PairuItem start)
    {
        if (start == null || start == this || start.ID != ID) return false;
        probing = true;
        var found = Search(start);
        probing = false;
        return found;
    }

    private bool Search(PairuItem start)
    {
        target = start;
        var from = transform.position;
        var to = start.transform.position;
        var found = false;
        foreach (var direction in FirstDirections(to.X - from.X, to.Y - from.Y))
        {
            if (!CheckLine1(direction, false, false)) continue;
            found = true;
            break;
        }
        target = null;
        return found;
    }

    private static Vector2[] FirstDirections(float dx, float dy)
    {
        if (dx > 0f) return dy > 0f ? RightUpLeftDown : dy < 0f ? RightDownLeftUp : RightUpDown;
        if (dx < 0f) return dy > 0f ? LeftUpRightDown : dy < 0f ? LeftDownRightUp : LeftUpDown;
        return dy > 0f ? UpRightLeft : dy < 0f ? DownRightLeft : RightLeftUpDown;
    }

    /// <summary>The hint probe: is some tile of this picture reachable, trying right, left, up, down?</summary>
    public bool CheckHint(bool isSearch) =>
        CheckLine1(Right, true, isSearch) || CheckLine1(Left, true, isSearch)
        || CheckLine1(Up, true, isSearch) || CheckLine1(Down, true, isSearch);

    /// <summary>One first direction and everything that follows from it.</summary>
    public bool CheckLine1(Vector2 direction, bool checkHint, bool isSearch)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return false;
        var wanted = Wanted(board);
        if (!checkHint && wanted == null) return false;
        var d = board.Pitch();
        var origin = HandleGameplay.Flat(transform.position);
        var from = board.Grid.Answers(board) ? cell : -1;
        pointLine1 = 0;
        pointLine1 = Cast(board, origin, from, direction, d, out var hit);
        if (Meets(hit, wanted, checkHint, isSearch, 1)) return true;
        if (pointLine1 < 1) return false;
        Line1.Clear();
        (line1From, line1Stride) = (from, Stride(board, direction));
        var start = wanted != null ? HandleGameplay.Flat(wanted.transform.position) : default;
        if (direction.X != 0f)
        {
            if (!checkHint && start.Y == origin.Y) return false;
            AddSegment(Line1, origin, direction, pointLine1, d);
            if (checkHint) return CheckLine2(Up, true, isSearch) || CheckLine2(Down, true, isSearch);
            return CheckLine2(start.Y > origin.Y ? Up : Down, false, isSearch);
        }
        if (!checkHint && start.X == origin.X) return false;
        AddSegment(Line1, origin, direction, pointLine1, d);
        if (checkHint) return CheckLine2(Right, true, isSearch) || CheckLine2(Left, true, isSearch);
        return CheckLine2(start.X > origin.X ? Right : Left, false, isSearch);
    }

    /// <summary>Second segments in one direction from the points of <see cref="Line1"/>, nearest first.</summary>
    public bool CheckLine2(Vector2 direction, bool checkHint, bool isSearch)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return false;
        var wanted = Wanted(board);
        var d = board.Pitch();
        var start = wanted != null ? HandleGameplay.Flat(wanted.transform.position) : default;
        var stride = Stride(board, direction);
        for (var k = 0; k < Line1.Count; k++)
        {
            var p = Line1[k];
            point1 = p;
            var from = line1From < 0 ? -1 : line1From + (k + 1) * line1Stride;
            pointLine2 = Cast(board, p, from, direction, d, out var hit);
            if (Meets(hit, wanted, checkHint, isSearch, 2)) return true;
            if (pointLine2 < 1) continue;
            Line2.Clear();
            (line2From, line2Stride) = (from, stride);
            AddSegment(Line2, p, direction, pointLine2, d);
            // Hint mode expands only this first point that leaves room for a turn, which keeps the probe
            // of a whole board cheap; link mode goes on with the next point.
            if (direction.X != 0f)
            {
                if (checkHint) return CheckLine3(Up, true, isSearch) || CheckLine3(Down, true, isSearch);
                if (CheckLine3(start.Y > p.Y ? Up : Down, false, isSearch)) return true;
            }
            else
            {
                if (checkHint) return CheckLine3(Right, true, isSearch) || CheckLine3(Left, true, isSearch);
                if (CheckLine3(start.X > p.X ? Right : Left, false, isSearch)) return true;
            }
        }
        return false;
    }

    /// <summary>Third segments in one direction from the points of <see cref="Line2"/>.</summary>
    public bool CheckLine3(Vector2 direction, bool checkHint, bool isSearch)
    {
        var board = HandleGameplay.Instance;
        if (board == null) return false;
        var wanted = Wanted(board);
        var d = board.Pitch();
        for (var k = 0; k < Line2.Count; k++)
        {
            var q = Line2[k];
            point2 = q;
            var from = line2From < 0 ? -1 : line2From + (k + 1) * line2Stride;
            Cast(board, q, from, direction, d, out var hit);
            if (Meets(hit, wanted, checkHint, isSearch, 3)) return true;
        }
        return false;
    }

    /// <summary>
    /// What a ray from <paramref name="origin"/> meets: the free cells before the first collider (or up to the
    /// board's edge), and that collider's tile. From a cell of the board's grid (<paramref name="from"/> not
    /// negative) the grid answers; otherwise a ray is cast.
    /// </summary>
    private static int Cast(HandleGameplay board, Vector2 origin, int from, Vector2 direction, float d, out PairuItem? met)
    {
        if (from >= 0) return board.Grid.Cast(from, (int)direction.X, -(int)direction.Y, out met);
        var hit = Physics2D.Raycast(origin, direction).collider;
        met = hit != null ? hit.GetComponent<PairuItem>() : null;
        return Steps(origin, direction, hit, d, board);
    }

    // Grid cells from one to the next along a direction (rows count downwards).
    private static int Stride(HandleGameplay board, Vector2 direction) => (int)direction.X - (int)direction.Y * board.Grid.Width;

    private PairuItem? Wanted(HandleGameplay board) => target != null ? target : board.startItem;

    /// <summary>
    /// Whether the tile a ray met ends the search: in hint mode any tile of this picture (marked when
    /// searching), in link mode only the wanted tile, which is then linked by a path of that many segments.
    /// </summary>
    private bool Meets(PairuItem? other, PairuItem? wanted, bool checkHint, bool isSearch, int segments)
    {
        if (other == null || other.ID != ID) return false;
        if (checkHint)
        {
            if (isSearch) MarkPair(other);
            return true;
        }
        if (other != wanted) return false;
        if (!probing) Correct(segments);
        return true;
    }

    private void MarkPair(PairuItem other)
    {
        SetHint();
        other.SetHint();
        var board = HandleGameplay.Instance;
        if (board == null) return;
        board.hint1 = this;
        board.hint2 = other;
    }

    /// <summary>
    /// Free cells along a ray: those before the tile it met, or, when it met none, those up to one cell
    /// beyond the board's edge in that direction.
    /// </summary>
    private static int Steps(Vector2 origin, Vector2 direction, BoxCollider2D? hit, float d, HandleGameplay board)
    {
        if (hit != null)
        {
            var c = hit.transform.position;
            var distance = Vector2.Distance(origin, new Vector2(c.X, c.Y));
            return (int)MathF.Round(distance / d) - 1;
        }
        var n = 0;
        for (var round = 0; round <= LastRunRound; round++)
        {
            n++;
            if (ReachesEdge(origin, direction, round, d, board)) break;
        }
        return n;
    }

    // Single precision, in this order: the product, then the sum or difference, then the comparison.
    private static bool ReachesEdge(Vector2 origin, Vector2 direction, int round, float d, HandleGameplay board)
    {
        var run = d * round;
        if (direction.Y > 0f) return origin.Y + run >= board.minPoint.Y;
        if (direction.Y < 0f) return origin.Y - run <= board.maxPoint.Y;
        if (direction.X > 0f) return origin.X + run >= board.maxPoint.X;
        return origin.X - run <= board.minPoint.X;
    }

    /// <summary>The <paramref name="n"/> cell centres after <paramref name="origin"/>, nearest first.</summary>
    private static void AddSegment(List<Vector2> line, Vector2 origin, Vector2 direction, int n, float d)
    {
        for (var m = 1; m <= n; m++)
        {
            var run = d * m;
            line.Add(direction.X != 0f
                ? new Vector2(origin.X + run * direction.X, origin.Y)
                : new Vector2(origin.X, origin.Y + run * direction.Y));
        }
    }
}
