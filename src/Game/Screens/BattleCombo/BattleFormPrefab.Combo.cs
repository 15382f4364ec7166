/*
 * Fills the battle prefab's combo root by handing it to BattleComboLayout.
 */
using Platform.Engine;
using Platform.UI;

namespace Korvane;

public static partial class BattleFormPrefab
{
    static partial void BuildCombo(Transform comboRoot) => BattleComboLayout.Build((RectTransform)comboRoot);
}
