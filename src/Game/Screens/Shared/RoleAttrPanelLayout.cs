using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>Lays out a role attribute board: a title, the role's name, and the rows' parent with its hidden row template.</summary>
public static class RoleAttrPanelLayout
{
    public const float RowSpacing = 120f;

    public static RoleAttrPanel Build(string name, Transform parent, Vector2 size, Vector2 position)
    {
        RectTransform board = ScreenKit.Panel(name, parent, size, position, ScreenPalette.Panel);
        RoleAttrPanel panel = board.GameObject.AddComponent<RoleAttrPanel>();
        float top = size.Y / 2f;
        panel.text_attrTitle = ScreenKit.Label("text_attrTitle", board, LocalizationConfig.RoleActiveForm_Attr, 38, new Vector2(size.X - 40f, 50f),
            new Vector2(0f, top - 40f), ScreenPalette.TextDim);
        panel.nameText_varCpm = ScreenKit.Label("nameText_varCpm", board, string.Empty, 52, new Vector2(size.X - 40f, 70f),
            new Vector2(0f, top - 100f), ScreenPalette.Accent, bold: true);
        // The first row's slot sits under the name; the next ones follow downwards.
        RectTransform rows = ScreenKit.Node("parent_Transform", board, new Vector2(size.X - 40f, 10f), new Vector2(0f, top - 200f));
        panel.parent_Transform = rows;
        panel.rowSpacing = RowSpacing;
        AttrItem template = AttrItemLayout.Build("attrItem_template", board, new Vector2(0f, -70f), size.X - 60f, withIcon: true);
        panel.attrItemTemplate = template.GameObject;
        return panel;
    }
}
