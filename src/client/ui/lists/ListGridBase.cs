using System.Numerics;
using GlowTrail.Engine;

namespace GlowTrail.Client.UI.Lists;

/// <summary>
/// A long list of rows in a clipping scroll view, kept alive by a few cells. Two fixed cells show
/// the first and the last row, so the scroll view's content always spans the whole list; a pool of
/// middle cells covers the rows around the view and is moved, a whole pool length at a time, to the
/// rows that come into view, each cell bound again to the row now under it. Cells are built one per
/// <see cref="mAddSlotTime"/> with the scroll locked, so opening a long list never stalls a frame.
/// <para>
/// The list sits on a node under the scroll view's panel. It works along one axis, taken from the
/// scroll view's movement: horizontal lists place row k at (cellWidth × k, 0), every other at
/// (0, −cellHeight × k). The panel's node rests at its parent's origin on that axis (a new set of
/// rows scrolls it back there), so a template places the list through the panel's parent.
/// </para>
/// </summary>
public partial class ListGridBase : Component
{
    /// <summary>The spring strength every caller scrolls to a row with.</summary>
    public const float SelectStrength = 13;

    /// <summary>Scrolling further than this many pitches in one frame re-lays every middle cell at once.</summary>
    public const float JumpPitches = 2;

    /// <summary>A grown list follows its end when the old last row shows by this share of a pitch.</summary>
    public const float FollowEndShare = 0.3f;

    /// <summary>Rows read again in another number follow the end when the view is closer to it than this.</summary>
    public const float FollowEndRows = 2;

    /// <summary>The name of the drag-catching area under the panel; a template may bring its own.</summary>
    public const string DefaultAreaName = "DefaultArea";

    protected ScrollView? mScrollView;
    protected Panel? mPanel;
    protected Node? mPanelTrans;
    protected Node? mTrans;
    protected Node? mDefaultArea;

    /// <summary>The row pitch, in interface units.</summary>
    public float cellWidth = 100;

    public float cellHeight = 100;

    protected float mScrollWidth;
    protected float mScrollHeight;

    /// <summary>The cell template: its root carries a <see cref="ListObjectBase"/>.</summary>
    public Template? listItem;

    /// <summary>An optional marker placed one view length past the start.</summary>
    public Template? endLineObject;

    protected readonly List<ListObjectBase> mListObjectList = [];

    /// <summary>Idle cells, hidden, waiting to be middle cells again; the list never destroys a cell.</summary>
    protected readonly List<ListObjectBase> mCashListObjectList = [];

    protected List<ListDataBase> mDataList = [];
    protected ListObjectBase? mFirstListObject;
    protected ListObjectBase? mLastListObject;

    /// <summary>The first row of the middle cells' window.</summary>
    protected int mIndex;

    /// <summary>The panel's local position at the last re-layout.</summary>
    protected Vector3 mPanelPosition;

    /// <summary>Runs once when the current build or update ends.</summary>
    protected Action? mSetItemEndAction;

    protected Status mStatus;

    /// <summary>The game time at which the next cell may be built.</summary>
    protected double mListDrawDelayTime;

    /// <summary>Seconds between two cells of a build.</summary>
    public float mAddSlotTime = 0.07f;

    /// <summary>Spare cells on each side of the view.</summary>
    public int mDumpItemN = 2;

    /// <summary>Cells of the current build: the first, the middle ones and the last.</summary>
    protected int mItemN;

    /// <summary>The row count at the last build or update.</summary>
    protected int mDataN;

    /// <summary>Rows that fit in the view.</summary>
    protected int mShowItemN;

    protected int mSetListSequence_i;

    private Node? _endLine;

    /// <summary>Rows handed over before the list woke, built as soon as it does.</summary>
    private bool _pendingSet;
    private float _pendingIndex;

    /// <summary>The whole list's extent, so the scroll view's bounds are the rows' pitches, whatever the cells draw.</summary>
    private Area? _extent;

    public bool IsHorizontal => mScrollView?.Movement == ScrollMovement.Horizontal;

    public ScrollMovement currentMovement => mScrollView?.Movement ?? ScrollMovement.Vertical;

    public ScrollView? scrollView => mScrollView;

    public Panel? scrollPanel => mPanel;

    public Status status => mStatus;

    public IReadOnlyList<ListDataBase> Rows => mDataList;

    public ListObjectBase? FirstCell => mFirstListObject;

    public ListObjectBase? LastCell => mLastListObject;

    /// <summary>The middle cells in use, in pool order.</summary>
    public IReadOnlyList<ListObjectBase> MiddleCells => mListObjectList;

    /// <summary>The first row at the top (or left) of the view, with the part scrolled past it.</summary>
    public float currentIndex_float
    {
        get
        {
            if (mPanelTrans == null)
                return 0;
            return IsHorizontal ? -mPanelTrans.LocalPosition.X / cellWidth : mPanelTrans.LocalPosition.Y / cellHeight;
        }
    }

    public int currentIndex => (int)MathF.Floor(currentIndex_float);

    private float Pitch => IsHorizontal ? cellWidth : cellHeight;

    private float ViewLength => IsHorizontal ? mScrollWidth : mScrollHeight;

    /// <summary>How far the panel has scrolled from the start, along the list's axis.</summary>
    private float Scrolled => mPanelTrans == null ? 0 : IsHorizontal ? -mPanelTrans.LocalPosition.X : mPanelTrans.LocalPosition.Y;

    protected override void Awake()
    {
        mTrans = Node;
        mScrollView = Node.Parent?.GetComponentInParent<ScrollView>();
        if (mScrollView == null)
        {
            Logger.Error($"The list on \"{Node.PathName}\" has no scroll view above it.");
            Enabled = false;
            return;
        }
        mPanel = mScrollView.Panel;
        mPanelTrans = mScrollView.Node;
        PlaceInView();
        _extent = Node.AddChild(new Node("Extent") { Layer = Node.Layer }).AddComponent(new Area());
        FitExtent();
        mDefaultArea = mPanelTrans.Find(DefaultAreaName) ?? CreateDefaultArea();
        FitDefaultArea();
        if (_pendingSet)
        {
            _pendingSet = false;
            setData(mDataList, _pendingIndex);
        }
    }

    /// <summary>Measures the view and puts row 0 at its top (or left) edge, inside the soft band.</summary>
    private void PlaceInView()
    {
        var clip = mPanel!.FinalClipRegion;
        mScrollWidth = clip.Width;
        mScrollHeight = clip.Height;
        var softness = mPanel.IsClipping ? mPanel.ClipSoftness : Vector2.Zero;
        var centre = mPanel.ClipCenter;
        // A cell larger than the view keeps its centre on the view's.
        mTrans!.LocalPosition = IsHorizontal
            ? new Vector3(centre.X - MathF.Max(mScrollWidth * 0.5f - cellWidth * 0.5f - softness.X, 0), 0, 0)
            : new Vector3(0, centre.Y + MathF.Max(mScrollHeight * 0.5f - cellHeight * 0.5f - softness.Y, 0), 0);
    }

    /// <summary>Spans row 0's leading edge to the last row's trailing edge, across nothing.</summary>
    private void FitExtent()
    {
        if (_extent == null)
            return;
        var length = Pitch * mDataList.Count;
        if (IsHorizontal)
        {
            _extent.Pivot = new Vector2(0, 0.5f);
            _extent.Size = new Vector2(length, 0);
            _extent.Node.LocalPosition2 = new Vector2(-cellWidth * 0.5f, 0);
        }
        else
        {
            _extent.Pivot = new Vector2(0.5f, 1);
            _extent.Size = new Vector2(0, length);
            _extent.Node.LocalPosition2 = new Vector2(0, cellHeight * 0.5f);
        }
    }

    /// <summary>
    /// The area that passes drags and the wheel between and beyond the cells to the scroll view. It
    /// carries no widget, so it adds nothing to the scroll view's bounds, and lies below every cell.
    /// </summary>
    private Node CreateDefaultArea()
    {
        var area = new Node(DefaultAreaName) { Layer = Node.Layer, Tag = Node.Tag };
        area.AddComponent(new BoxCollider());
        area.AddComponent(new DragScrollView { ScrollView = mScrollView });
        mPanelTrans!.AddChild(area);
        return area;
    }

    /// <summary>Keeps the drag area over the view wherever the content has scrolled.</summary>
    private void FitDefaultArea()
    {
        if (mDefaultArea == null || mPanel == null)
            return;
        var view = mPanel.FinalClipRegion;
        mDefaultArea.LocalScale = Vector2.One;
        mDefaultArea.LocalPosition2 = view.Center;
        if (mDefaultArea.GetComponent<BoxCollider>() is { } collider)
        {
            var size = new Vector2(MathF.Round(mScrollWidth), MathF.Round(mScrollHeight));
            if (collider.Size != size)
                collider.Size = size;
        }
    }

    // ---- feeding rows ---------------------------------------------------------------------

    /// <summary>
    /// Replaces the rows, recycles every cell and builds again from the start of the list; a non-zero
    /// <paramref name="index"/> springs the view to that row once the build ends.
    /// </summary>
    public void setData(List<ListDataBase>? list, float index = 0)
    {
        if (mScrollView == null || mPanel == null || mPanelTrans == null)
        {
            mDataList = list ?? [];
            _pendingSet = mScrollView == null && Enabled;
            _pendingIndex = index;
            return;
        }
        mFirstListObject ??= CreateHiddenCell();
        mLastListObject ??= CreateHiddenCell();
        mFirstListObject?.Hide();
        mLastListObject?.Hide();
        foreach (var cell in mListObjectList)
        {
            cell.Hide();
            if (!mCashListObjectList.Contains(cell))
                mCashListObjectList.Add(cell);
        }
        mListObjectList.Clear();

        mDataList = list ?? [];
        mIndex = 1;
        var p = mPanelTrans.LocalPosition;
        var start = IsHorizontal ? new Vector3(0, p.Y, p.Z) : new Vector3(p.X, 0, p.Z);
        mSetItemEndAction = index != 0 ? () => SetSelectedIndex(index, 0, SelectStrength) : null;

        mScrollView.Enabled = true;
        SpringPanel.Stop(mPanelTrans);
        mPanel.ClipOffset = Vector2.Zero;
        mPanelTrans.LocalPosition = start;
        mPanelPosition = start;
        FitDefaultArea();

        mShowItemN = CellsInView();
        mItemN = Math.Min(mShowItemN + 2 * mDumpItemN + 2, mDataList.Count);
        mDataN = mDataList.Count;
        FitExtent();
        mStatus = Status.Start;
        mScrollView.Enabled = false;
    }

    /// <summary>
    /// Shows new rows in place, keeping the scroll position: −1 for no target row, any other value
    /// springs to that row afterwards. A list that is still building, or empty rows, build afresh.
    /// </summary>
    public virtual void UpdateData(List<ListDataBase>? list, float index = -1)
    {
        if (mStatus != Status.Idle || mItemN == 0 || mFirstListObject == null || mLastListObject == null || list == null || list.Count == 0
            || mScrollView == null || mPanelTrans == null || mPanel == null)
        {
            setData(list, index);
            return;
        }

        var lastAt = MathF.Abs(AlongAxis(mLastListObject.TransformCached.LocalPosition));
        var scrolledAbs = MathF.Abs(Scrolled);
        // Rows added while the old end shows: follow them from the old last row.
        if (mDataN < list.Count && index == -1 && lastAt + FollowEndShare * Pitch - ViewLength < scrolledAbs)
            index = RowOf(mLastListObject);

        mDataList = list;
        mShowItemN = CellsInView();
        var cells = Math.Min(mShowItemN + 2 * mDumpItemN + 2, mDataList.Count);
        var middle = Math.Max(0, cells - 2);
        while (mListObjectList.Count < middle)
        {
            var cell = TakeIdleCell();
            if (cell == null)
                break;
            cell.Show();
            mListObjectList.Add(cell);
        }

        mItemN = cells;
        mDataN = mDataList.Count;
        FitExtent();
        mIndex = WindowStart(currentIndex);
        PlaceMiddleInOrder();

        mFirstListObject.Show();
        if (!_SetItemData(mFirstListObject, false))
            mFirstListObject.Hide();
        for (var i = mListObjectList.Count - 1; i >= 0; i--)
        {
            var cell = mListObjectList[i];
            cell.Show();
            if (_SetItemData(cell, false))
                continue;
            cell.Hide();
            mListObjectList.RemoveAt(i);
            mCashListObjectList.Add(cell);
        }
        Place(mLastListObject, mDataN - 1);
        mLastListObject.Show();
        if (!_SetItemData(mLastListObject, false))
            mLastListObject.Hide();
        mPanelPosition = mPanelTrans.LocalPosition;

        mScrollView.Enabled = true;
        SpringPanel.Stop(mPanelTrans);

        // Rows removed under the view: a view wholly past the new end jumps to just past it, and
        // either way springs back to the end.
        lastAt = MathF.Abs(AlongAxis(mLastListObject.TransformCached.LocalPosition));
        scrolledAbs = MathF.Abs(Scrolled);
        var overScrolled = lastAt + Pitch - ViewLength < scrolledAbs;
        if (lastAt + Pitch < scrolledAbs)
        {
            var end = lastAt + Pitch;
            var at = mPanelTrans.LocalPosition;
            if (IsHorizontal)
            {
                mPanel.ClipOffset = new Vector2(end, 0);
                mPanelTrans.LocalPosition = at with { X = -end };
            }
            else
            {
                mPanel.ClipOffset = new Vector2(0, -end);
                mPanelTrans.LocalPosition = at with { Y = end };
            }
        }

        if (index != -1)
        {
            var target = index;
            mSetItemEndAction = () => SetSelectedIndex(target, 0, SelectStrength);
        }
        else if (overScrolled)
        {
            var target = mLastListObject.Node.ActiveSelf ? mDataN - 1 : 0;
            mSetItemEndAction = () => SetSelectedIndex(target, 0, SelectStrength);
        }
        else
        {
            mSetItemEndAction = null;
        }
        mStatus = Status.End;
    }

    /// <summary>
    /// Rows read again from the model: the same number replaces the rows and re-binds the cells in
    /// place; another number updates the list at <paramref name="index"/>.
    /// </summary>
    protected void Rebind(List<ListDataBase> list, float index)
    {
        if (list.Count == Rows.Count)
        {
            mDataList = list;
            SetAllItemImgLoad();
            return;
        }
        UpdateData(list, index);
    }

    /// <summary>
    /// <see cref="Rebind"/>, where another number of rows follows the end when the view is within
    /// <see cref="FollowEndRows"/> rows of it and otherwise keeps the current row.
    /// </summary>
    protected void RebindFollowingEnd(List<ListDataBase> list)
    {
        var last = Math.Max(0, list.Count - 1);
        Rebind(list, MathF.Abs(last - currentIndex_float) < FollowEndRows ? last : currentIndex_float);
    }

    /// <summary>Binds the first, middle and last cells again to the rows under them, after the rows changed in content.</summary>
    public void SetAllItemImgLoad()
    {
        if (mFirstListObject != null)
            _SetItemData(mFirstListObject, false);
        foreach (var cell in mListObjectList)
            _SetItemData(cell, false);
        if (mLastListObject != null)
            _SetItemData(mLastListObject, false);
    }

    /// <summary>Springs the view so that a row lies at its start; <paramref name="align"/> 1 would centre it.</summary>
    public void SetSelectedIndex(float index, int align, float strength)
    {
        if (mDataList.Count == 0 || mPanel == null || mPanelTrans == null)
            return;
        index = Math.Clamp(index, 0, Math.Max(0, mDataN - 1));
        var clip = mPanel.FinalClipRegion;
        var soft = !mPanel.IsClipping ? 0 : IsHorizontal ? -mPanel.ClipSoftness.X * 0.5f : mPanel.ClipSoftness.Y * 0.5f;
        var view = IsHorizontal ? clip.Width : clip.Height;
        var pitch = Pitch;
        var content = pitch * mDataList.Count;
        var target = view >= content ? 0 : Math.Clamp(index * pitch - (soft + (view - pitch) * 0.5f) * align, 0, content - view);
        var p = mPanelTrans.LocalPosition2;
        SpringPanel.Begin(mPanelTrans, IsHorizontal ? new Vector2(-target, p.Y) : new Vector2(p.X, target), strength);
    }

    public void GoScrollTop() => SetSelectedIndex(0, 0, SelectStrength);

    /// <summary>
    /// Springs to a row that lies beyond the first screenful (the rows the view shows, rounded up, plus
    /// one), else to the top, then binds the cells again; -1 only binds.
    /// </summary>
    public void Refresh(int index)
    {
        if (index != -1)
            SetSelectedIndex(index > CellsInView() + 1 ? index : 0, 0, SelectStrength);
        SetAllItemImgLoad();
    }

    /// <summary>Puts the middle cells at rows 1 to n, in pool order.</summary>
    public void ResetPosition()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
            Place(mListObjectList[i], i + 1);
    }

    /// <summary>Measures the view again and re-fits the list and the drag area to it.</summary>
    public void UpdateDefaultInfo()
    {
        if (mPanel == null)
            return;
        PlaceInView();
        FitDefaultArea();
    }

    // ---- the frame ------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        if (mScrollView == null)
            return;
        switch (mStatus)
        {
            case Status.Idle:
                _SetIndex(currentIndex);
                break;
            case Status.Start:
                _SetListSequence0();
                mSetListSequence_i = 0;
                mListDrawDelayTime = Scene!.Time.Time;
                mStatus = Status.Drawing;
                break;
            case Status.Drawing:
                var now = Scene!.Time.Time;
                if (now < mListDrawDelayTime)
                    break;
                mListDrawDelayTime = now + mAddSlotTime;
                if (mSetListSequence_i < mItemN)
                {
                    SetListSequence2(mSetListSequence_i);
                    break;
                }
                mScrollView.Enabled = true;
                _SetIndex(currentIndex);
                mStatus = Status.End;
                break;
            case Status.End:
                var action = mSetItemEndAction;
                mSetItemEndAction = null;
                mStatus = Status.Idle;
                action?.Invoke();
                break;
        }
        FitDefaultArea();
    }

    /// <summary>The build's first step: the end marker, or the reason there will be no cells.</summary>
    private void _SetListSequence0()
    {
        if (listItem == null)
        {
            Logger.Error("listItem is Null");
            mItemN = 0;
            return;
        }
        if (!mPanel!.IsClipping || endLineObject == null || _endLine != null)
            return;
        _endLine = endLineObject.Instantiate(mTrans!);
        _endLine.LocalScale = Vector2.One;
        _endLine.LocalPosition = IsHorizontal ? new Vector3(-mScrollWidth, 0, 0) : new Vector3(0, -mScrollHeight, 0);
    }

    /// <summary>Builds cell <paramref name="step"/> of the list: the first, a middle one, or the last.</summary>
    private void SetListSequence2(int step)
    {
        ListObjectBase? cell;
        int row;
        if (step == 0)
        {
            cell = mFirstListObject;
            row = 0;
        }
        else if (step == mItemN - 1)
        {
            cell = mLastListObject;
            row = mDataList.Count - 1;
        }
        else
        {
            cell = TakeIdleCell();
            row = step;
            if (cell != null)
                mListObjectList.Add(cell);
        }
        mSetListSequence_i = step + 1;
        if (cell == null)
            return;
        cell.Show();
        Place(cell, row);
        if (!_SetItemData(cell, true))
            cell.Hide();
    }

    // ---- following the scroll -------------------------------------------------------------

    /// <summary>Moves the middle window to the rows around <paramref name="firstVisible"/>.</summary>
    private void _SetIndex(int firstVisible)
    {
        var window = WindowStart(firstVisible);
        var moved = MathF.Abs(AlongAxis(mPanelPosition) - AlongAxis(mPanelTrans!.LocalPosition));
        if (moved > JumpPitches * Pitch)
        {
            mIndex = window;
            _Reposition();
        }
        else if (window != mIndex)
        {
            mIndex = window;
            _SetPosition(true);
        }
    }

    /// <summary>
    /// The window keeps one row above the first visible row (it can still show in the soft band)
    /// and stays inside rows 1 to rows − 2, which the fixed cells leave to the middle ones.
    /// </summary>
    private int WindowStart(int firstVisible)
    {
        var last = Math.Max(1, mDataN - 1 - mListObjectList.Count);
        return Math.Clamp(firstVisible - 1, 1, last);
    }

    /// <summary>Every middle cell at its place in the window, in pool order, bound afresh.</summary>
    private void _Reposition()
    {
        PlaceMiddleInOrder();
        foreach (var cell in mListObjectList)
            _SetItemData(cell, true);
        mPanelPosition = mPanelTrans!.LocalPosition;
    }

    private void PlaceMiddleInOrder()
    {
        for (var i = 0; i < mListObjectList.Count; i++)
            Place(mListObjectList[i], mIndex + i);
    }

    /// <summary>
    /// Recycles: each middle cell that lies outside the window moves by whole pool lengths to the
    /// one row of the window it stands for, and is bound again. The pool holds one cell for each
    /// row of the window, so no row shows twice and none is left empty.
    /// </summary>
    private void _SetPosition(bool redraw)
    {
        mPanelPosition = mPanelTrans!.LocalPosition;
        var n = mListObjectList.Count;
        for (var i = 0; i < n; i++)
        {
            var cell = mListObjectList[i];
            var row = RowOf(cell);
            var target = mIndex + (((row - mIndex) % n) + n) % n;
            if (target == row)
                continue;
            Place(cell, target);
            if (redraw)
                _SetItemData(cell, true);
        }
    }

    // ---- cells ----------------------------------------------------------------------------

    /// <summary>
    /// Binds a cell to the row its place shows. An inactive cell is left alone (true); an active one
    /// on a row it may not show answers false, and its caller hides it. A cell that fails to draw
    /// counts as unbound.
    /// </summary>
    protected bool _SetItemData(ListObjectBase item, bool redraw)
    {
        try
        {
            var row = RowOf(item);
            var count = mDataList.Count;
            bool allowed;
            if (item == mFirstListObject)
                allowed = row == 0 && count > 0;
            else if (item == mLastListObject)
                allowed = count >= 2 && row == count - 1;
            else
                allowed = row >= 1 && row <= count - 2;
            if (!item.Node.ActiveSelf)
                return true;
            if (!allowed)
                return false;
            if (item.Node.ActiveInHierarchy)
            {
                item.setIndex(row);
                item.SetData(mDataList[row]);
                item.setLoad();
            }
            if (redraw && mLastListObject != null && mLastListObject != item && mLastListObject.Node.ActiveInHierarchy)
                mLastListObject.setLoad();
            return true;
        }
        catch (Exception e)
        {
            Logger.Exception(e, $"A cell of the list on \"{Node.PathName}\"");
            return false;
        }
    }

    private ListObjectBase? CreateHiddenCell()
    {
        var cell = CreateCell();
        cell?.Hide();
        return cell;
    }

    private ListObjectBase? CreateCell()
    {
        if (listItem == null || mTrans == null)
            return null;
        var node = listItem.Instantiate(mTrans);
        node.LocalScale = Vector2.One;
        var cell = node.GetComponent<ListObjectBase>();
        if (cell == null)
            Logger.Error($"The cell template \"{listItem.Path}\" has no list cell on its root.");
        return cell;
    }

    /// <summary>An idle cell from the cache, else a new one.</summary>
    private ListObjectBase? TakeIdleCell()
    {
        if (mCashListObjectList.Count == 0)
            return CreateCell();
        var cell = mCashListObjectList[^1];
        mCashListObjectList.RemoveAt(mCashListObjectList.Count - 1);
        return cell;
    }

    private void Place(ListObjectBase cell, int row)
    {
        var node = cell.TransformCached;
        var z = node.LocalPosition.Z;
        node.LocalPosition = IsHorizontal ? new Vector3(cellWidth * row, 0, z) : new Vector3(0, -cellHeight * row, z);
    }

    /// <summary>The row a cell's place shows; places are whole pitches, so rounding only sheds float error.</summary>
    private int RowOf(ListObjectBase cell)
    {
        var p = cell.TransformCached.LocalPosition;
        return IsHorizontal ? (int)MathF.Round(p.X / cellWidth) : (int)MathF.Round(-p.Y / cellHeight);
    }

    private float AlongAxis(Vector3 v) => IsHorizontal ? v.X : v.Y;

    private int CellsInView() => Pitch <= 0 ? 0 : (int)MathF.Ceiling(ViewLength / Pitch);
}
