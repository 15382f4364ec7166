/*
 * Lays out attribute rows under a container and later fills them from GunAttrRow values. Build
 * must have run on the container first, since Show finds the rows and their widgets by the names
 * given there. Both loop over RowCount, so a longer list is cut off at that count.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>Puts attribute rows on the row widgets a layout made under a container ("Row0", "Row1", ...).</summary>
public static class GunAttrView
{
    public const int RowCount = 3;

    public static void Build(Transform container, float width)
    {
        for (int i = 0; i < RowCount; i++)
        {
            // Rows sit at y 110, 0 and -110; at 100 high they leave a gap of 10.
            RectTransform row = ScreenKit.Node("Row" + i, container, new Vector2(width, 100f), new Vector2(0f, 110f - 110f * i));
            // The label spans -0.5 to -0.16 of the width and the bars -0.12 to 0.48, so they don't
            // overlap.
            ScreenKit.Label("Name", row, string.Empty, 40, new Vector2(width * 0.34f, 90f), new Vector2(-width * 0.33f, 0f), alignment: TextAnchor.MiddleLeft);
            ScreenKit.Bar("Top", row, new Vector2(width * 0.6f, 30f), new Vector2(width * 0.18f, 18f), ScreenPalette.Positive, 0f, fillName: "TopFill");
            ScreenKit.Bar("Bottom", row, new Vector2(width * 0.6f, 22f), new Vector2(width * 0.18f, -18f), ScreenPalette.Gold, 0f, fillName: "BottomFill");
        }
    }

    public static void Show(Transform container, IReadOnlyList<GunAttrRow> rows)
    {
        for (int i = 0; i < RowCount; i++)
        {
            Transform? row = container.Find("Row" + i);
            if (row is null) continue;
            // With two entries, Row2 is hidden; a later call with three shows it again.
            bool shown = i < rows.Count;
            row.GameObject.SetActive(shown);
            if (!shown) continue;
            // NameKey is a localization key, so it is translated here, at display time.
            ScreenWidgets.Get<Text>(row, "Name").Content = GameController.Localization.GetString(rows[i].NameKey);
            ScreenWidgets.Get<Image>(row, "TopFill").FillAmount = rows[i].TopFill;
            ScreenWidgets.Get<Image>(row, "BottomFill").FillAmount = rows[i].BottomFill;
        }
    }
}
