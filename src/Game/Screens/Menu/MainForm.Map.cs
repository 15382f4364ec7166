/*
 * Pages through the chapters and shows each one as a playable map, a locked map or a coming-soon
 * page. Paging changes CurShowChapterId, and RefreshMapCheckpoint turns that chapter into a map id
 * by way of its first level and scene. LoadMapCheckpoint then gets the picture and path text, from
 * the caches or the resource manager, and PrepareChapter runs when both are in. It builds the
 * map's cached entry, which RefreshCheckPointShow uses for markers and line and PassCheckpointLine
 * for the colours. InitMap must run before the rest, and UnloadRes ends pending requests and
 * empties the caches.
 */
using Platform.Engine;
using Platform.Framework.Logging;
using Platform.Framework.Resource;
using Platform.Timers;
using Platform.Tweening;
using Platform.UI;

namespace Korvane;

/// <summary>
/// The main screen's chapter map: the chapter's picture and path, its 11 level markers, the paging arrows and the
/// swipe, the lock over a chapter not reached yet and the coming-soon page after the last one. The picture and
/// the path text are loaded when a chapter is first shown in an opening and cached until the screen closes.
/// </summary>
public sealed partial class MainForm
{
    private const int ChapterLevels = ChapterMapPath.LevelsPerChapter;

    private RawImage rImg_mapCpm = null!;
    private Transform transform_levelParentCpm = null!;
    private GameObject mapLevelItemClass = null!;
    private Transform lineParentCpm = null!;
    private LineRenderer levellinebgCpm = null!;
    private Button button_leftMapCpm = null!;
    private Button button_rightMapCpm = null!;
    private GameObject object_chapterNameCpm = null!;
    private Text text_mapNameCpm = null!;
    private RectTransform recttransform_mapNamelineIconCpm = null!;
    private GameObject object_chapterCountCpm = null!;
    private RectTransform recttransform_levelCountlineIconCpm = null!;
    private GameObject object_lockMapObj = null!;
    private Text text_lockMapCpm = null!;
    private GameObject object_lockMapMaskObj = null!;
    private GameObject object_unopenObj = null!;
    private GameObject object_enterGameCpm = null!;
    private readonly Dictionary<string, Texture> m_chapterMapDictionnary = new();
    private readonly Dictionary<string, TextAsset> ChapterLinePosDic = new();
    /// <summary>
    /// Keyed by map id, not by chapter number. An entry holds a picture from the cache above and
    /// points already in world space, so it must be dropped together with that cache.
    /// </summary>
    private readonly Dictionary<int, MapUIShowInfo> m_chapterShowDictionnary = new();
    private IReadOnlyDictionary<int, List<Vector3>> m_curShowLevelLineDictionnary = new Dictionary<int, List<Vector3>>();
    private MainMapLevelPoint[] m_curShowLvPoint = Array.Empty<MainMapLevelPoint>();
    /// <summary>
    /// Slot 0 stands for the picture and slot 1 for the path text; both are reset at the start of
    /// each request.
    /// </summary>
    private readonly bool[] isLoadMapFinish = new bool[2];
    private Vector2 touchFirst;
    private Vector2 touchSecond;
    /// <summary>
    /// Number of the newest request. A load callback carries the number it started with and is
    /// ignored once this has moved on, so raising it is enough to cancel whatever is pending.
    /// </summary>
    private int m_MapRequest;

    /// <summary>What the map shows: the chapter, whether it is open and reached, and its markers in level order.</summary>
    public int ShownChapter => LevelGFManager.Instance.CurShowChapterId;

    public bool IsMapShown => rImg_mapCpm.GameObject.ActiveSelf;

    public bool IsLockShown => object_lockMapObj.ActiveSelf;

    public bool IsComingSoonShown => object_unopenObj.ActiveSelf;

    public bool IsPreviousArrowShown => button_leftMapCpm.GameObject.ActiveSelf;

    public bool IsNextArrowShown => button_rightMapCpm.GameObject.ActiveSelf;

    public bool IsPathShown => levellinebgCpm.GameObject.ActiveSelf;

    public IReadOnlyList<MainMapLevelPoint> Markers => m_curShowLvPoint;

    public Texture? MapPicture => rImg_mapCpm.Texture;

    public string ChapterNameText => text_mapNameCpm.Content;

    public Gradient PathGradient => levellinebgCpm.ColorGradient;

    public int PathPointCount => levellinebgCpm.PositionCount;

    /// <summary>Registers the chapter pictures, painted in code, under the asset names the map table gives.</summary>
    public static void RegisterMapPictures(ResourceComponent resources)
    {
        foreach (string name in new[] { "Map_Chapter01", "Map_Chapter02", "Map_Chapter03" })
        {
            string picture = name;
            resources.RegisterLoader(AssetUtility.GetUIMainMapAsset(picture), (_, _) => MenuArt.MapByResource(picture)!.Texture!);
        }
    }

    /// <summary>
    /// Finds the widgets and wires the input. InitPathLine comes last because it copies the
    /// gradient of the line renderer found here.
    /// </summary>
    private void InitMap(Transform root)
    {
        rImg_mapCpm = ScreenWidgets.Get<RawImage>(root, "rImg_mapCpm");
        transform_levelParentCpm = ScreenWidgets.Object(root, "transform_levelParentCpm").Transform;
        mapLevelItemClass = ScreenWidgets.Object(root, MainFormPrefab.MarkerTemplateName);
        lineParentCpm = ScreenWidgets.Object(root, "lineParentCpm").Transform;
        levellinebgCpm = ScreenWidgets.Object(root, "levellinebgCpm").GetComponent<LineRenderer>()!;
        button_leftMapCpm = ScreenWidgets.Get<Button>(root, MainFormPrefab.PreviousChapterButtonName);
        button_rightMapCpm = ScreenWidgets.Get<Button>(root, MainFormPrefab.NextChapterButtonName);
        object_chapterNameCpm = ScreenWidgets.Object(root, "object_chapterNameCpm");
        text_mapNameCpm = ScreenWidgets.Get<Text>(root, "text_mapNameCpm");
        recttransform_mapNamelineIconCpm = (RectTransform)ScreenWidgets.Object(root, "recttransform_mapNamelineIconCpm").Transform;
        object_chapterCountCpm = ScreenWidgets.Object(root, "object_chapterCountCpm");
        recttransform_levelCountlineIconCpm = (RectTransform)ScreenWidgets.Object(root, "recttransform_levelCountlineIconCpm").Transform;
        object_lockMapObj = ScreenWidgets.Object(root, "object_lockMapObj");
        text_lockMapCpm = ScreenWidgets.Get<Text>(root, "text_lockMapCpm");
        object_lockMapMaskObj = ScreenWidgets.Object(root, "object_lockMapMaskObj");
        object_unopenObj = ScreenWidgets.Object(root, "object_unopenObj");
        object_enterGameCpm = ScreenWidgets.Object(root, "transform_enterGameCpm");
        // Only a template for EnsureMarkers to copy; RefreshCheckPointShow switches the copies on
        // when they have a level to show.
        mapLevelItemClass.SetActive(false);

        button_leftMapCpm.AddListenerWithSound(CutPreChap);
        button_rightMapCpm.AddListenerWithSound(CutNextChap);
        MapSwipeArea swipe = ScreenWidgets.Object(root, "eventTriggerCpm").GetComponent<MapSwipeArea>()!;
        swipe.BeginDrag = at => touchFirst = at;
        // Only the X of the two ends counts: a drag from 100 to 300 pulls the previous chapter in,
        // one from 300 to 100 the next, and equal X values do nothing.
        swipe.EndDrag = at =>
        {
            touchSecond = at;
            if (touchSecond.X > touchFirst.X) CutPreChap();
            else if (touchSecond.X < touchFirst.X) CutNextChap();
        };
        ClearMapCaches();
        if (GameController.Resource is { } resources) RegisterMapPictures(resources);
        InitPathLine();
    }

    /// <summary>Opens on the chapter of the progress level.</summary>
    private void ShowProgressChapter()
    {
        LevelGFManager.Instance.CurShowChapterId = LevelGFManager.Instance.GetChapterId(PlayerDataHelper.Instance.GetCurNearestLevel());
        CutMapBtnIsShow();
        RefreshMapCheckpoint();
    }

    /// <summary>
    /// One page past the last chapter can be reached, the coming-soon page. With 3 chapters the
    /// pages run from 1 to 4: page 1 has no left arrow and page 4 no right arrow.
    /// </summary>
    public void CutMapBtnIsShow()
    {
        int shown = LevelGFManager.Instance.CurShowChapterId;
        button_leftMapCpm.GameObject.SetActive(shown > 1);
        button_rightMapCpm.GameObject.SetActive(shown < LevelGFManager.Instance.MaxChapterId() + 1);
    }

    /// <summary>
    /// Checks the lower bound itself, since a swipe gets here even when the arrow is hidden.
    /// </summary>
    public void CutPreChap()
    {
        LevelGFManager levels = LevelGFManager.Instance;
        if (levels.CurShowChapterId <= 1) return;
        levels.CurShowChapterId--;
        ChangedChapter();
    }

    /// <summary>
    /// Stops at MaxChapterId() + 1, the same limit that hides the right arrow, because swipes do
    /// not pass through the button.
    /// </summary>
    public void CutNextChap()
    {
        LevelGFManager levels = LevelGFManager.Instance;
        if (levels.CurShowChapterId >= levels.MaxChapterId() + 1) return;
        levels.CurShowChapterId++;
        ChangedChapter();
    }

    /// <summary>
    /// The path tween is stopped here as well because PassCheckpointLine returns early for a
    /// completed chapter without stopping it; a tween still running from the chapter just left
    /// would go on recolouring the line.
    /// </summary>
    private void ChangedChapter()
    {
        CutMapBtnIsShow();
        RefreshMapCheckpoint();
        StopLineShare();
    }

    public void RefreshMapCheckpoint()
    {
        int chapter = LevelGFManager.Instance.CurShowChapterId;
        // Levels are numbered through all chapters, 11 in each, so chapter 3 starts at 11 * 2 + 1
        // = 23. A chapter without that row, or whose scene is missing, becomes the coming-soon
        // page.
        DRLevel? first = ProgressServices.Tables.Level.GetDataRow(ChapterLevels * (chapter - 1) + 1);
        DRScene? scene = first is null ? null : GameController.DataTable.GetDataTable<DRScene>()?.GetDataRow(first.GFSceneId);
        if (first is null || scene is null)
        {
            // Cancels loads still under way for another chapter, which would otherwise draw their
            // map over the coming-soon page when they finish.
            m_MapRequest++;
            ShowChapterMap(false, false);
            levellinebgCpm.GameObject.SetActive(false);
            if (first is not null) Log.Warning("Level {0} names scene {1}, which has no row; its chapter shows as coming soon.", first.Id, first.GFSceneId);
            return;
        }

        // The map id comes from the scene row and may differ from the chapter number. Both are
        // passed on: the chapter decides levels and locks, the map id picks the table row and the
        // cached entry.
        int mapId = scene.GFChapterId;
        LoadMapCheckpoint(mapId, () => PrepareChapter(chapter, mapId));
    }

    public DRMainMap? GetMainMapData(int mapId) => GameController.DataTable.GetDataTable<DRMainMap>()?.GetDataRow(r => r.Id == mapId);

    /// <summary>Loads what the chapter's map needs and runs <paramref name="callback"/> once both are in; a later request wins.</summary>
    public void LoadMapCheckpoint(int mapId, Action callback)
    {
        isLoadMapFinish[0] = false;
        isLoadMapFinish[1] = false;
        int request = ++m_MapRequest;
        DRMainMap? row = GetMainMapData(mapId);
        if (row is null)
        {
            Log.Warning("The map table has no row {0}; the chapter shows as coming soon.", mapId);
            ShowChapterMap(false, false);
            levellinebgCpm.GameObject.SetActive(false);
            return;
        }

        // Marks one half as loaded and runs the callback when the other is in too. When both are
        // cached this happens before LoadMapCheckpoint returns, so callers must be ready for the
        // callback at once.
        void Done(int flag)
        {
            if (request != m_MapRequest || !Available) return;
            isLoadMapFinish[flag] = true;
            if (isLoadMapFinish[0] && isLoadMapFinish[1]) callback();
        }

        string picture = row.GFMapRes;
        if (m_chapterMapDictionnary.ContainsKey(picture)) Done(0);
        else if (string.IsNullOrWhiteSpace(picture))
        {
            Log.Error("Main Load Map Error\uFF0CPath==Null");
            // A blank picture name counts as loaded, so the chapter still gets its markers and
            // path, only without a picture.
            Done(0);
        }
        else
        {
            GameController.Resource.LoadAsset(AssetUtility.GetUIMainMapAsset(picture), new LoadAssetCallbacks(
                (_, asset, _, _) =>
                {
                    if (asset is not Texture texture) return;
                    // Paging away and back can start a second load of a picture before the first
                    // is done. The first result is kept and the later one handed back, as
                    // UnloadRes releases one asset for each name. Storing comes before the request
                    // check in Done, so a picture that arrives too late for its page still serves
                    // the next visit.
                    if (!m_chapterMapDictionnary.TryAdd(picture, texture)) GameController.Resource.UnloadAsset(asset);
                    Done(0);
                },
                (name, _, _) => Log.Error("Main Load Map Error\uFF1A" + name)));
        }

        string path = row.GFLevelLinePosPath;
        if (!ChapterLinePosDic.ContainsKey(path))
        {
            if (!string.IsNullOrWhiteSpace(path))
            {
                GameController.Resource.LoadAsset(AssetUtility.GetUIMainLevelLinePosTxtAsset(path), new LoadAssetCallbacks(
                    (_, asset, _, _) =>
                    {
                        if (asset is not TextAsset text) return;
                        // Same rule as for the picture: one text is kept for each path, and a
                        // second copy goes back to the resource manager.
                        if (!ChapterLinePosDic.TryAdd(path, text)) GameController.Resource.UnloadAsset(asset);
                        Done(1);
                    },
                    (name, _, _) => Log.Error("Main Load Line Error\uFF1A" + name)));
                // The load's callback reports this half, so the Done(1) at the end must not run as
                // well.
                return;
            }

            Log.Error("Main Load Line Error\uFF0CPath==null");
        }

        // Reached when the text is already cached or its name is blank; a blank one leaves the
        // chapter without path lines.
        Done(1);
    }

    /// <summary>
    /// Runs when picture and path text are in. The cached entry has to be filled before the two
    /// calls at the end, because both look it up by map id and do without it what they can.
    /// </summary>
    private void PrepareChapter(int chapter, int mapId)
    {
        // Must come before RefreshCheckPointShow, which takes 11 children by index.
        EnsureMarkers();
        if (chapter <= LevelGFManager.Instance.MaxChapterId())
        {
            // Built on the first visit and reused until the caches are cleared, so paging back
            // neither parses the text nor transforms the points again.
            if (!m_chapterShowDictionnary.TryGetValue(mapId, out MapUIShowInfo info))
            {
                DRMainMap row = GetMainMapData(mapId)!;
                if (!m_chapterMapDictionnary.TryGetValue(row.GFMapRes, out Texture? map))
                {
                    FireSDKEventUtil.CrashDebugLog("Not CurChapterConfig");
                    Log.Debug("Not CurChapterConfig");
                }

                IReadOnlyDictionary<int, List<Vector3>> lines = ReadLinePointPos(mapId) ?? new SortedDictionary<int, List<Vector3>>();
                for (int k = 1; k < ChapterLevels; k++)
                {
                    if (!lines.TryGetValue(k, out List<Vector3>? line) || line.Count == 0) Log.Debug("No Level Line  :{0}", k);
                }

                info = new MapUIShowInfo(map, row.GFMapName, lines, ChapterMapPath.LevelPoints(lines));
                m_chapterShowDictionnary[mapId] = info;
            }

            text_mapNameCpm.Content = info.MapName;
            // The line under the name follows the measured text width plus 50, so the content must
            // be set first; its height is kept.
            recttransform_mapNamelineIconCpm.SizeDelta = new Vector2(UIExtension.GetAdvanceAtText(text_mapNameCpm) + 50f, recttransform_mapNamelineIconCpm.SizeDelta.Y);
            text_lockMapCpm.Content = GameController.Localization.GetString(LocalizationConfig.MainForm_NotUnlock);
            rImg_mapCpm.Texture = info.Map;
        }

        RefreshCheckPointShow(mapId);
        PassCheckpointLine(mapId);
    }

    /// <summary>The chapter's path lines in world space, or null when its path text is not loaded.</summary>
    public IReadOnlyDictionary<int, List<Vector3>>? ReadLinePointPos(int mapId)
    {
        DRMainMap? row = GetMainMapData(mapId);
        if (row is null || !ChapterLinePosDic.TryGetValue(row.GFLevelLinePosPath, out TextAsset? text))
        {
            Log.Debug("No Level Line :{0}", mapId);
            return null;
        }

        // Read builds new lists on each call, so the points can be overwritten in place without
        // touching the cached text asset.
        SortedDictionary<int, List<Vector3>> lines = ChapterMapPath.Read(text.Text);
        foreach (List<Vector3> points in lines.Values)
        {
            // The text gives points local to lineParentCpm, while the markers are placed by world
            // position.
            for (int i = 0; i < points.Count; i++) points[i] = lineParentCpm.TransformPoint(points[i]);
        }

        return lines;
    }

    /// <summary>
    /// Two limits decide the page. With 3 chapters of which 2 are unlocked, chapter 2 shows markers
    /// and path, chapter 3 its picture under the lock, and page 4 the coming-soon page.
    /// </summary>
    public void RefreshCheckPointShow(int mapId)
    {
        LevelGFManager levels = LevelGFManager.Instance;
        int chapter = levels.CurShowChapterId;
        bool isOpen = chapter <= levels.MaxChapterId();
        bool isUnlock = chapter <= levels.CurUnlockChapterId();
        ShowChapterMap(isOpen, isUnlock);
        levellinebgCpm.GameObject.SetActive(isOpen && isUnlock);
        // A locked chapter needs no markers: ShowChapterMap has just hidden their parent, so those
        // of the last chapter can stay as they are.
        if (!isUnlock || !m_chapterShowDictionnary.TryGetValue(mapId, out MapUIShowInfo info)) return;

        m_curShowLvPoint = new MainMapLevelPoint[ChapterLevels];
        int progress = PlayerDataHelper.Instance.GetCurNearestLevel();
        // The number of levels before this chapter: 11 for chapter 2, whose markers then stand for
        // levels 12 to 22.
        int firstLevel = ChapterLevels * (chapter - 1);
        for (int i = 0; i < ChapterLevels; i++)
        {
            // Children are taken from the back, and the sibling loop below reorders them, so a
            // child may serve another level after the next refresh. Find a level's marker through
            // m_curShowLvPoint, not by child index.
            Transform child = transform_levelParentCpm.GetChild(ChapterLevels - 1 - i);
            MainMapLevelPoint marker = child.GameObject.GetComponent<MainMapLevelPoint>()!;
            child.GameObject.SetActive(true);
            child.Position = info.LevelPointPos[i];
            Vector3 local = child.LocalPosition;
            // The world position may carry a depth; a local Z of 0 puts the marker back in its
            // parent's plane.
            child.LocalPosition = new Vector3(local.X, local.Y, 0f);
            int level = firstLevel + i + 1;
            // Used as an index into the three icon lists, hence the clamp to 0 to 2; a level
            // without a row counts as 0.
            int weapon = Math.Clamp(LevelDataContrll.Instance.GetSelectDRLevel(level)?.GFLevelOfAimType ?? 0, 0, 2);
            // Only the level the player has got to gets the red bubble; the others are grey.
            string bubble = level == progress ? RolePicture.GetRoleTypeRedIcon()[weapon] : RolePicture.GetRoleTypeGrayIcon()[weapon];
            Sprite fallback = ScreenIcons.WeaponClass((ArmAimType)weapon);
            marker.ShowCheckpoint(chapter, i + 1, RoleSprites.Named(bubble) ?? fallback, RoleSprites.Named(RolePicture.GetRoleTypeSmallIcon()[weapon]) ?? fallback);
            m_curShowLvPoint[i] = marker;
        }

        // The lower end of the path is drawn on top.
        bool downward = m_curShowLvPoint[^1].Transform.LocalPosition.Y <= m_curShowLvPoint[0].Transform.LocalPosition.Y;
        // Later siblings are drawn over earlier ones. If level 11 lies at Y -300 and level 1 at
        // 200, the path runs downward and level 11 gets index 10, on top; on an upward path level
        // 1 does.
        for (int i = 0; i < ChapterLevels; i++) m_curShowLvPoint[i].Transform.SetSiblingIndex(downward ? i : ChapterLevels - 1 - i);

        m_curShowLevelLineDictionnary = info.LevelLinePos;
        List<Vector3> all = ChapterMapPath.AllPoints(info.LevelLinePos);
        // The count is set before the positions, so the line has room for all of them and keeps
        // none of a longer path shown before.
        levellinebgCpm.PositionCount = all.Count;
        levellinebgCpm.SetPositions(all.ToArray());
        // The place of the progress level within this chapter, counting itself: level 14 in
        // chapter 2 gives 3. PassCheckpointLine takes off one more, as it counts finished levels
        // only.
        int passed = Math.Clamp(progress - firstLevel, 0, ChapterLevels);

        text_LevelCountCpm.Content = TextUtilityFormat(LocalizationConfig.BattleForm_LevelTips, progress);
        var countRect = (RectTransform)text_LevelCountCpm.Transform;
        float width = UIExtension.GetAdvanceAtText(text_LevelCountCpm) + 20f;
        countRect.SizeDelta = new Vector2(width, countRect.SizeDelta.Y);
        recttransform_levelCountlineIconCpm.SizeDelta = new Vector2(width, recttransform_levelCountlineIconCpm.SizeDelta.Y);

        // The rings belong to the newest unlocked chapter; in an older one the clamp gives 11, and
        // without the chapter test they would sit on its last level.
        bool ripple = passed >= 1 && passed <= ChapterLevels && chapter == levels.CurUnlockChapterId();
        curLvRippleCpm.GameObject.SetActive(ripple);
        if (ripple)
        {
            // Keeps the local values on the move to the new marker; the next lines reset them so
            // the rings are centred on the anchor at normal size.
            curLvRippleCpm.SetParent(m_curShowLvPoint[passed - 1].RippleAnchor, false);
            curLvRippleCpm.LocalPosition = Vector3.Zero;
            curLvRippleCpm.LocalRotation = Quaternion.Identity;
            curLvRippleCpm.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Three states are used: open and unlocked, open but locked, and neither for coming soon. The
    /// mask covers both of the last two, while the lock itself shows only over a chapter that
    /// exists.
    /// </summary>
    public void ShowChapterMap(bool isOpen, bool isUnlock)
    {
        object_chapterNameCpm.SetActive(isOpen);
        transform_levelParentCpm.GameObject.SetActive(isUnlock);
        object_chapterCountCpm.SetActive(isUnlock);
        object_lockMapMaskObj.SetActive(!isUnlock);
        object_lockMapObj.SetActive(isOpen && !isUnlock);
        object_unopenObj.SetActive(!isOpen);
        object_enterGameCpm.SetActive(isUnlock);
        rImg_mapCpm.GameObject.SetActive(isOpen);
    }

    /// <summary>
    /// Tops the children up to 11 and hides any beyond that. Calling it again adds nothing, so
    /// markers are reused from chapter to chapter.
    /// </summary>
    private void EnsureMarkers()
    {
        while (transform_levelParentCpm.ChildCount < ChapterLevels)
        {
            GameObject marker = Platform.Engine.Object.Instantiate(mapLevelItemClass, transform_levelParentCpm, false);
            marker.Name = "MainMapLevelPoint" + transform_levelParentCpm.ChildCount;
            marker.SetActive(false);
        }

        for (int i = ChapterLevels; i < transform_levelParentCpm.ChildCount; i++) transform_levelParentCpm.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>Closing: the cached pictures and path texts go back to the resource manager.</summary>
    private void UnloadRes()
    {
        // Loads still running must not call PrepareChapter on a closed screen.
        m_MapRequest++;
        if (GameController.Resource is { } resources)
        {
            foreach (Texture texture in m_chapterMapDictionnary.Values) resources.UnloadAsset(texture);
            foreach (TextAsset text in ChapterLinePosDic.Values) resources.UnloadAsset(text);
        }

        ClearMapCaches();
    }

    /// <summary>
    /// Only forgets the references. At closing, UnloadRes must hand the assets back before this
    /// call, since these dictionaries are where it finds them.
    /// </summary>
    private void ClearMapCaches()
    {
        m_chapterMapDictionnary.Clear();
        ChapterLinePosDic.Clear();
        m_chapterShowDictionnary.Clear();
        m_curShowLevelLineDictionnary = new Dictionary<int, List<Vector3>>();
    }

    /// <summary>One chapter's prepared map: picture, name, path lines and the 11 level positions.</summary>
    private readonly record struct MapUIShowInfo(Texture? Map, string MapName, IReadOnlyDictionary<int, List<Vector3>> LevelLinePos, Vector3[] LevelPointPos);
}
