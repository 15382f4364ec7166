namespace Platform.UI;

/// <summary>The items of one sorted canvas (a root canvas or a nested one that overrides sorting).</summary>
public readonly record struct UICanvasBatch(Canvas Canvas, RenderMode RenderMode, int SortingOrder, float ScaleFactor, int FirstItem, int ItemCount);
