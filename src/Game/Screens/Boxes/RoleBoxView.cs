using Platform.Engine;
using Platform.UI;

namespace Korvane;

/// <summary>The role box's picture and attribute board for one role.</summary>
public static class RoleBoxView
{
    public static void Show(Transform picture, Transform board, RoleData role)
    {
        Text? label = picture.Find("Class_Txt")?.GameObject.GetComponent<Text>();
        if (label is not null) label.Content = role.GetRoleType().ToString();
        _ = board;
    }
}
