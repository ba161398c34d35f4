using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairu.Game.Flow;
using Pairu.Game.Screens;
using Pairu.Platform.Core;
using Pairu.Platform.Rendering;
using Pairu.Platform.Services;
using Pairu.Platform.Ui;

namespace Pairu.Game.Board;

/// <summary>
/// The board of one level. Activated, it adapts itself to the screen, fills its grid with tiles and prepares
/// its containers; before its first frame it deals; it reveals the tiles two at a time; one second in it
/// freezes the grid, measures the cell pitch and makes sure the deal holds a pair that can be linked.
/// </summary>
public partial class HandleGameplay : Behaviour, IListener
{
    /// <summary>Where tiles slide into free cells; <see cref="None"/> for a board without gravity.</summary>
    public enum ArcadeGravityDirection
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
        None = 4,
    }

    public GameMode Mode = GameMode.ClassicEasy;
    public ArcadeGravityDirection _ArcadeGravityDirection = ArcadeGravityDirection.Up;

    /// <summary>Most explosion tiles dealt on Explosion and Time Challenge boards.</summary>
    public int ArcadeExplosionItems = 2;

    /// <summary>Locked pairs dealt on Explosion boards.</summary>
    public int ArcadeExplosionItemsLockedCouple = 1;

    public MatrixSize matrixSize = MatrixSize.Custom;

    /// <summary>Most distinct pictures on the board.</summary>
    public int maxTypeOfItems = 30;

    /// <summary>The tile template; each copy carries a <see cref="PairuItem"/>.</summary>
    public Template? pairuObj;

    /// <summary>Time limit in seconds, handed to the game manager when play starts.</summary>
    public float timer = 300f;

    /// <summary>Cell size of a Custom grid, layout units.</summary>
    public float sizeOfItem = 35f;

    public bool isAutoSearch = true;
    public float timeb4Search = 10f;
    public bool isAllowSearch;
    public float timeSearchCounting;

    /// <summary>Rows and columns of a Custom grid.</summary>
    public int rowItems = 7;
    public int columnItem = 12;

    /// <summary>Lays the grid out turned, its rows as columns: the same cells, wider than tall, for a wide screen.</summary>
    public bool turned;

    /// <summary>Centres of the top-left and bottom-right cells, recorded when play starts.</summary>
    public Vector2 minPoint;
    public Vector2 maxPoint;

    /// <summary>The active board.</summary>
    public static HandleGameplay? Instance => EngineSlot.Get<HandleGameplay>();

    public GridLayoutGroup? gridLayout;

    /// <summary>The tile picked first, waiting for its partner; a destroyed tile reads as none.</summary>
    public PairuItem? startItem { get; set; }

    /// <summary>The empty-cell picture placed under every cell.</summary>
    public Template? emptySprite;

    public GameObject? emptyHolder;

    /// <summary>The pictures to deal from.</summary>
    public Sprite[] itemSprites = [];

    /// <summary>The tiles still on the board, in grid order.</summary>
    public List<PairuItem> pairuItems = new();

    public List<Item> listHalf = new();
    public List<Item> listFull = new();

    /// <summary>Seconds between two reveal steps.</summary>
    public float showUpDelay = 0.1f;
    public float timeShowUp;

    /// <summary>Reveal step counter.</summary>
    public int i;

    public bool allowShowup;

    /// <summary>Corner points of the last link, from the tile picked second to the start tile.</summary>
    public List<Vector2> Points = new();

    /// <summary>Segments of the last link.</summary>
    public int numberLine { get; set; }

    /// <summary>Where finished link effects are parked.</summary>
    public GameObject? EffectContainer { get; set; }

    /// <summary>The link line effect, one copy per link.</summary>
    public Template? LineEffect;

    /// <summary>Distance between neighbouring cell centres, world units: the unit of every step count.</summary>
    public float distance2items { get; set; }

    /// <summary>The pair marked by the last hint.</summary>
    public PairuItem? hint1;
    public PairuItem? hint2;

    // Every cell of the grid in grid order: the tiles and, on a board file, the places without a tile.
    // The pitch and the corner points come from here, so empty corners of a board file still count.
    private readonly List<RectTransform> cells = new();
    private BoardSetup? setup;
    private bool playable;

    /// <summary>The cells the tiles fill, read instead of casting rays where it answers the same.</summary>
    internal BoardGrid Grid { get; } = new();

    /// <summary>The grid's cells in grid order, tiles and tile-less cells alike.</summary>
    public IReadOnlyList<RectTransform> Cells => cells;

    /// <summary>Columns of the built grid.</summary>
    public int Columns => gridLayout != null ? gridLayout.constraintCount : 0;

    protected override void Awake()
    {
        EngineSlot.Set(this);
        gridLayout = GetComponent<GridLayoutGroup>();
        setup = GetComponent<BoardSetup>();
        emptyHolder = new GameObject("emptyHolder");
        emptyHolder.transform.SetParent(transform, false);
        emptyHolder.transform.localScale = Vector3.One;
        CheckRatioScreen();
        BuildGrid();
        pairuItems.AddRange(GetComponentsInChildren<PairuItem>());
        EffectContainer = new GameObject("EffectContainer");
        playable = CheckBoard();
    }

    protected override void Start()
    {
        StartCoroutine(disable());
        if (!playable)
        {
            // Nothing to reveal: let the start panel come up so the player can leave.
            var menu = MenuManager.Instance;
            if (menu != null) menu.FinishInit();
            return;
        }
        if (setup != null)
        {
            DealFromFile(setup);
            return;
        }
        RandomItem();
        RandomPosition();
    }

    protected override void FixedUpdate()
    {
        FollowScreen();
        var game = GameManager.Instance;
        if (game != null && game.State == GameState.Playing && !RefitPending)
        {
            ArcadeMode();
            if (game.PlayRuns) CountAutoSearch();
        }
        timeShowUp += GameTime.deltaTime;
        if (allowShowup && timeShowUp >= showUpDelay) ShowUpStep();
    }

    /// <summary>Reveals one tile from each end of the grid; the start panel follows the last step.</summary>
    private void ShowUpStep()
    {
        timeShowUp = 0f;
        var count = pairuItems.Count;
        if (i < count) pairuItems[i].ShowUp();
        if (count - 1 - i >= 0) pairuItems[count - 1 - i].ShowUp();
        i++;
        // (count + 1) / 2 is count / 2 for the even counts of a dealt board; a board file may be odd and
        // then still reveals its middle tile.
        if (i < (count + 1) / 2) return;
        allowShowup = false;
        var menu = MenuManager.Instance;
        if (menu != null) menu.FinishInit();
    }

    /// <summary>One second in, the board is frozen for play (<see cref="Freeze"/>), unless Play came first.</summary>
    public IEnumerator disable()
    {
        yield return new WaitForSeconds(1f);
        Freeze();
    }

    /// <summary>
    /// Freezes the grid so tiles can move one by one, measures the pitch, lays the empty-cell pictures and
    /// makes sure some pair can be linked, reshuffling for free when none can. Once only: a small board's
    /// Play can come before the second is up, and its first taps must already count.
    /// </summary>
    private void Freeze()
    {
        if (distance2items > 0f || cells.Count < 2) return;
        if (gridLayout != null) gridLayout.enabled = false;
        distance2items = Vector2.Distance(Flat(cells[0].position), Flat(cells[1].position));
        SpawnEmptyObject();
        // The exact search names the tiles it looks at, up to the first that has a partner.
        if (pairuItems.Count == 0 || CanLinkAnyPair()) return;
        RunRecorder.Current?.OnFreeReshuffle();
        Swap();
    }

    /// <summary>An empty-cell picture under every cell, parented to <see cref="emptyHolder"/>.</summary>
    public void SpawnEmptyObject()
    {
        if (emptySprite is null || emptyHolder == null) return;
        foreach (var cell in cells)
        {
            if (cell == null) continue;
            var empty = Instantiate(emptySprite, cell.position, emptyHolder.transform);
            lattice.Add(empty.transform);
            empty.transform.localRotation = 0f;
            empty.transform.localScale = Vector3.One;
            if (empty.transform is RectTransform rt) rt.sizeDelta = cell.sizeDelta;
        }
    }

    /// <summary>Takes a tile off the board: a cleared board succeeds, and the idle clocks restart.</summary>
    public void RemovePairu(PairuItem item)
    {
        pairuItems.Remove(item);
        Grid.Vacate(item);
        // a tile picked in the frame before an explosion takes it must not stay the start tile
        if (startItem == item) startItem = null;
        var game = GameManager.Instance;
        if (pairuItems.Count == 0 && game != null) game.Success();
        if (Mode == GameMode.TimeChallenge && game != null) game.time = 0f;
        timeSearchCounting = 0f;
        isAllowSearch = isAutoSearch;
    }

    public void IPlay()
    {
        var game = GameManager.Instance;
        if (game != null) game.Timer = timer;
        if (cells.Count == 0) return;
        Freeze();
        minPoint = Flat(cells[0].position);
        maxPoint = Flat(cells[^1].position);
    }

    public void ISuccess() { }

    public void IPause() { }

    public void IUnPause() { }

    public void IGameOver() { }

    // ---- screen adaptation

    private readonly record struct RatioRow(double Above, string Label, float PopUp, float BaseSize, bool AddColumns);

    // Narrow screens (9:16 and taller) leave the board as it is; the wider ones pull the pop-ups in and,
    // on a Custom board, shrink its cells and widen it by two columns.
    private static readonly RatioRow[] RatioRows =
    [
        new(2.301, "9:21", 0f, 0f, false),
        new(2.201, "9:20", 0f, 0f, false),
        new(2.101, "9:19", 0f, 0f, false),
        new(1.901, "9:18", 0f, 0f, false),
        new(1.801, "9:17", 0f, 0f, false),
        new(1.701, "9:16", 0f, 0f, false),
        new(1.601, "3:5", 69f, 76f, false),
        new(1.501, "10:16", 97f, 73f, false),
        new(1.401, "2:3", 136f, 65f, true),
        new(1.301, "3:4", 204f, 58f, true),
    ];

    /// <summary>Adapts the cell size, the column count and the pop-ups to the screen's aspect ratio.</summary>
    public void CheckRatioScreen()
    {
        var ratio = (float)Screen.height / Screen.width;
        Log.Write("Aspect Ratio:" + ratio.ToString(CultureInfo.InvariantCulture));
        foreach (var row in RatioRows)
        {
            if ((double)ratio <= row.Above) continue;
            Log.Write(row.Label);
            if (row.PopUp == 0f) return;
            SettingPopUp(row.PopUp, -row.PopUp, 1f);
            SetSizeItemPortrait(row.BaseSize);
            // A board file keeps its columns whatever the screen.
            if (row.AddColumns && setup == null) SetColumnItem();
            return;
        }
    }

    /// <summary>Places "PopUp1" at (0, y1) and "PopUp2" at (0, y2), both scaled to <paramref name="sizePopUP"/>.</summary>
    public void SettingPopUp(float y1, float y2, float sizePopUP)
    {
        Place(GameObject.Find("PopUp1"), y1, sizePopUP);
        Place(GameObject.Find("PopUp2"), y2, sizePopUP);
    }

    private static void Place(GameObject? popUp, float y, float size)
    {
        if (popUp == null || popUp.transform is not RectTransform rt) return;
        rt.anchoredPosition = new Vector2(0f, y);
        rt.localScale = new Vector3(size, size, rt.localScale.Z);
    }

    /// <summary>Cell size by row count: 16 rows get the base, 14 the base + 10, 12 the base + 20.</summary>
    public void SetSizeItemPortrait(float size)
    {
        switch (rowItems)
        {
            case 16: sizeOfItem = size; break;
            case 14: sizeOfItem = size + 10f; break;
            case 12: sizeOfItem = size + 20f; break;
        }
    }

    /// <summary>Two more columns for the row counts the wide screens shrink.</summary>
    public void SetColumnItem()
    {
        if (rowItems is 12 or 14 or 16) columnItem += 2;
    }

    // ---- the grid

    private void BuildGrid()
    {
        if (gridLayout == null)
        {
            Log.Write($"Board '{name}': no grid layout on the board object; no tiles are made");
            return;
        }
        float size;
        int count, columns;
        switch (matrixSize)
        {
            case MatrixSize.Custom when rowItems < 1 || columnItem < 1:
                Log.Write($"Board '{name}': a Custom grid of {rowItems} rows and {columnItem} columns has no cells; no tiles are made");
                return;
            case MatrixSize.Custom: (size, count, columns) = (sizeOfItem, rowItems * columnItem, Across(columnItem, rowItems)); break;
            case MatrixSize.Large: (size, count, columns) = (MatrixDefault.LargeSize, MatrixDefault.LargeColumn * MatrixDefault.LargeRow, Across(MatrixDefault.LargeColumn, MatrixDefault.LargeRow)); break;
            case MatrixSize.Medium: (size, count, columns) = (MatrixDefault.MediumSize, MatrixDefault.MediumColumn * MatrixDefault.MediumRow, Across(MatrixDefault.MediumColumn, MatrixDefault.MediumRow)); break;
            case MatrixSize.Small: (size, count, columns) = (MatrixDefault.SmallSize, MatrixDefault.SmallColumn * MatrixDefault.SmallRow, Across(MatrixDefault.SmallColumn, MatrixDefault.SmallRow)); break;
            default:
                Log.Write($"Board '{name}': matrixSize {(int)matrixSize} is none of Custom, Large, Medium, Small; no tiles are made");
                return;
        }
        gridLayout.cellSize = new Vector2(size, size);
        gridLayout.constraintCount = columns;
        if (pairuObj is null)
        {
            Log.Write($"Board '{name}': no tile template; no tiles are made");
            return;
        }
        for (var k = 0; k < count; k++)
        {
            var tileless = setup != null && setup.IsEmpty(k);
            var cell = tileless ? GameObject.CreateUi("Cell", transform) : Instantiate(pairuObj, transform);
            cell.transform.localScale = Vector3.One;
            cell.name = $"{(tileless ? "Cell" : "Tile")} {k / columns}-{k % columns}";
            cells.Add(cell.rectTransform);
        }
        BoardFit.ScaleToFit(gameObject.rectTransform, gridLayout, count);
        NoteFit();
    }

    // The columns of a grid of these columns and rows, as laid out.
    private int Across(int columns, int rows) => turned ? rows : columns;

    /// <summary>
    /// The scene errors a board can carry. Each is logged once, naming the board and the rule; a board that
    /// cannot be played holds no tiles (the start panel still comes up so the player can leave), and an odd
    /// dealt board drops its last tile.
    /// </summary>
    private bool CheckBoard()
    {
        if (setup != null)
        {
            if (pairuItems.Count > 0) return true;
            return Unplayable("a board file needs at least one tile");
        }
        if (cells.Count < 2) return Unplayable($"a board needs at least two tiles, it has {cells.Count}");
        if (itemSprites.Length == 0) return Unplayable("there are no pictures to deal");
        if (pairuItems.Count % 2 == 1)
        {
            Log.Write($"Board '{name}': {pairuItems.Count} tiles, a dealt board needs an even count; the last tile is left out");
            var last = pairuItems[^1];
            pairuItems.RemoveAt(pairuItems.Count - 1);
            cells.Remove(last.gameObject.rectTransform);
            last.gameObject.SetActive(false);
            Destroy(last.gameObject);
        }
        return true;
    }

    private bool Unplayable(string rule)
    {
        Log.Write($"Board '{name}': {rule}; the board stays empty");
        foreach (var tile in pairuItems)
        {
            tile.gameObject.SetActive(false);
            Destroy(tile.gameObject);
        }
        pairuItems.Clear();
        if (setup == null) cells.Clear();
        return false;
    }

    internal static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
