/*
 * Covers the widgets and art that several screens reuse, from the fill formula up to the screens
 * that apply it. AttrFill.Of is pinned with plain numbers first; the role board and result screen
 * tests then use it to compute their expected bars from live game data. Tests that need tables or
 * player data call StartUp before reading PlayerDataHelper or GameController. Art tests compare
 * names and pixel fingerprints, so a missing, misnamed or repeated picture shows up.
 */
using Game.Tests.Startup;
using Korvane;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Shops;

/// <summary>The pieces the shop, result and box screens share: attribute rows and fills, the role board, the role sprites and pictures.</summary>
[Collection("Engine")]
public sealed class SharedScreenPiecesTests
{
    [Theory]
    // Higher is better: the class's best fills 90 %, half the best 50 %, nothing 10 %.
    [InlineData(30f, 30f, false, 0.9f)]
    [InlineData(15f, 30f, false, 0.5f)]
    [InlineData(0f, 30f, false, 0.1f)]
    // Lower is better (shoot time): the smallest fills 90 %, twice it 50 %.
    [InlineData(0.1f, 0.1f, true, 0.9f)]
    [InlineData(0.2f, 0.1f, true, 0.5f)]
    // A value or best of 0 counts as no share instead of an endless or undefined bar.
    [InlineData(0f, 0.1f, true, 0.1f)]
    [InlineData(0f, 0f, false, 0.1f)]
    public void An_attribute_bar_fills_a_tenth_plus_eight_tenths_of_its_share_of_the_best(float value, float best, bool lowerIsBetter, float fill)
    {
        // The fill is 0.1 + 0.8 × share. With higher better the share is value / best, 15 / 30
        // giving 0.1 + 0.4 = 0.5; with lower better it is best / value, so 0.1 / 0.2 also gives
        // 0.5.
        Assert.Equal(fill, AttrFill.Of(value, best, lowerIsBetter), 4);
    }

    [Fact]
    public void A_row_shown_without_tween_jumps_and_keeps_its_colours_and_with_a_tween_glides_and_colours_by_comparison()
    {
        using var game = new TestGame();
        game.StartUp();
        AttrItem row = AttrItemLayout.Build("Row", NewCanvas(), Vector2.Zero);
        Image top = row.image_topSlider!, bottom = row.image_buttomSlider!;
        // Black serves as a marker colour: if it is still there after a call, that call did not
        // recolour the bar.
        top.Color = Color.Black;
        bottom.Color = Color.Black;

        // The last argument is the tween time. With 0 the fills must be in place without a frame
        // being run; 0.7 goes to the upper bar and 0.5 to the lower.
        row.ShowAttr(LocalizationConfig.WeaponShopForm_Damage, null, 30f, 20f, 0.7f, 0.5f, 0f);
        Assert.Equal(0.7f, top.FillAmount, 4);
        Assert.Equal(0.5f, bottom.FillAmount, 4);
        Assert.Equal(Color.Black, top.Color);
        Assert.Equal(Color.Black, bottom.Color);
        Assert.Equal("30", row.text_attrValue!.Content);
        Assert.Equal("Damage", row.text_attrName!.Content);

        // With a tween time the colours change at once while the fills need frames. The first
        // value, 30, is larger than the second, 20, so the lower bar takes the plus colour.
        row.ShowAttr(LocalizationConfig.WeaponShopForm_Damage, null, 30f, 20f, 0.9f, 0.3f, 0.5f);
        Assert.Equal(row.topColor_varPub, top.Color);
        Assert.Equal(row.bottomColorPlus_varPub, bottom.Color);
        // Runs 0.1 seconds past the tween's 0.5, so the fills are read after the glide has ended.
        game.RunSeconds(0.6f);
        Assert.Equal(0.9f, top.FillAmount, 3);
        Assert.Equal(0.3f, bottom.FillAmount, 3);

        // Equal values are not "larger": the lower bar takes the minus colour.
        row.ShowAttr(LocalizationConfig.WeaponShopForm_Damage, null, 20f, 20f, 0.5f, 0.5f, 0.5f);
        Assert.Equal(row.bottomColorMinus_varPub, bottom.Color);
    }

    [Fact]
    public void Hiding_a_row_moves_its_body_far_away_and_leaves_its_slot()
    {
        using var game = new TestGame();
        // The row starts at a non-zero position so that the asserts can tell the slot, which keeps
        // (0, 100), from the body inside it, which is the part that moves.
        AttrItem row = AttrItemLayout.Build("Row", NewCanvas(), new Vector2(0f, 100f));
        row.SetFaraway(false);
        Assert.True(UIExtension.isFarAway(row.object_attr!));
        Assert.Equal(new Vector3(0f, 100f, 0f), row.Transform.LocalPosition);
        row.SetFaraway(true);
        Assert.Equal(Vector3.Zero, row.object_attr!.Transform.LocalPosition);
    }

    [Fact]
    public void The_role_board_makes_a_row_per_attribute_compares_with_the_equipped_role_and_hides_rows_a_role_lacks()
    {
        using var game = new TestGame();
        game.StartUp();
        RoleAttrPanel board = RoleAttrPanelLayout.Build("Board", NewCanvas(), new Vector2(900f, 600f), Vector2.Zero);
        // The sprites are handed over before the first refresh, since the rows' icons are checked
        // by sprite name further down.
        board.InitPanel(RoleSprites.All());
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        RoleData equipped = gamer.GetRoleData(gamer.GetPlayerRoleId(ArmAimType.TommyArm))!;
        // Takes a role of the same type that is not the equipped one, so the two bars come from
        // different roles. First throws if the type has only one role.
        RoleData other = gamer.GetActorTypeRoleList(ArmAimType.TommyArm).Select(id => gamer.GetRoleData(id)!).First(r => r.GetRoleId() != equipped.GetRoleId());

        // No frame is run between this call and the asserts, so the time of 0 must put the bars in
        // place immediately.
        board.RefeshRole(other, 0f);
        int count = other.GetRoleAttrType().Count;
        Assert.Equal(count, board.Rows.Count);
        Assert.Equal(other.GetDRRole().GFSkinName, board.nameText_varCpm!.Content);
        for (int i = 0; i < count; i++)
        {
            RoleAttrType type = other.GetRoleAttrType()[i];
            // Both bars are measured against the same maximum for the attribute, which is what
            // makes their lengths comparable within a row.
            float max = gamer.GetRoleAttrMaxValue(type);
            AttrItem row = board.Rows[i];
            // Upper bar: the equipped role; lower bar: the shown one.
            Assert.Equal(AttrFill.Of(equipped.GetRoleAttr(type)!.GetRoleAttrValue(), max, false), row.image_topSlider!.FillAmount, 4);
            Assert.Equal(AttrFill.Of(other.GetRoleAttr(type)!.GetRoleAttrValue(), max, false), row.image_buttomSlider!.FillAmount, 4);
            Assert.Equal(RolePicture.GetRoleAttrIconName()[(int)type], row.image_icon!.Sprite?.Name);
            Assert.False(UIExtension.isFarAway(row.object_attr!));
        }

        // Rows run downwards: the second sits one RowSpacing below zero. Indexing it also requires
        // the role to have at least two attributes.
        Assert.Equal(-RoleAttrPanelLayout.RowSpacing, board.Rows[1].Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Every_role_sprite_name_paints_its_own_sprite_of_that_name()
    {
        using var game = new TestGame();
        // Four tables of three names each account for the twelve sprites expected below, so adding
        // a name or a sprite means changing these counts as well.
        string[][] tables = { RolePicture.GetRoleAttrIconName(), RolePicture.GetRoleTypeRedIcon(), RolePicture.GetRoleTypeGrayIcon(), RolePicture.GetRoleTypeSmallIcon() };
        Sprite[] all = RoleSprites.All();
        Assert.Equal(12, all.Length);
        Assert.Equal(12, all.Select(s => s.Texture).Distinct().Count());
        foreach (string[] names in tables)
        {
            Assert.Equal(3, names.Length);
            foreach (string name in names)
            {
                Sprite? sprite = RoleSprites.Find(all, name);
                Assert.NotNull(sprite);
                // One pixel with some alpha is enough to pass; this catches a sprite that exists
                // by name but was left fully transparent.
                Assert.True(sprite!.Texture!.Pixels.ToArray().Any(p => p.A > 0), name + " is blank");
            }
        }

        Assert.Null(RoleSprites.Named("ui_unknown_icon"));
        // Each call hands out a new array: a caller changing one changes no other.
        Assert.NotSame(RolePicture.GetRoleTypeGrayIcon(), RolePicture.GetRoleTypeGrayIcon());
    }

    [Fact]
    public void Every_role_has_its_own_portrait_and_skin_and_every_gun_its_own_icon_by_the_names_the_tables_give()
    {
        using var game = new TestGame();
        game.StartUp();
        var roles = GameController.DataTable.GetDataTable<DRPlayerConfig>()!.GetAllDataRows();
        Texture2D[] portraits = ShopArt.AllPortraits();
        Assert.Equal(roles.Count, portraits.Length);
        // Compares in order, so portraits must follow the rows of the player table and not merely
        // carry the right set of names.
        Assert.Equal(roles.Select(r => r.GFActorRes), portraits.Select(p => p.Name));
        // Names alone could hide a copied picture, so the pixels are compared too: as many
        // distinct fingerprints as portraits means that no two look the same.
        Assert.Equal(portraits.Length, portraits.Select(Fingerprint).Distinct().Count());
        Assert.Equal(roles.Count, roles.Select(r => Fingerprint(ShopArt.Skin(r)!)).Distinct().Count());

        var guns = GameController.DataTable.GetDataTable<DRGun>()!.GetAllDataRows();
        Texture2D[] icons = ShopArt.AllGunIcons();
        Assert.Equal(guns.Select(g => g.GFWeaponShopIcon), icons.Select(i => i.Name));
        // Found by name, the icon is the very instance in the array and not a copy; an unknown
        // name gives null instead of throwing.
        Assert.Same(icons[0], ShopArt.Find(icons, guns[0].GFWeaponShopIcon));
        Assert.Null(ShopArt.Find(icons, "no such icon"));
    }

    [Fact]
    public void After_a_loss_with_a_trial_gun_offered_the_result_screen_compares_its_three_bars_with_the_class_s_best()
    {
        using var game = new TestGame();
        game.StartUp();
        GamerData gamer = PlayerDataHelper.Instance.GamerData;
        ArmAimType type = gamer.GetCurPlayerRoleData()!.GetRoleType();
        // The offered gun must differ from the equipped one, so that the screen has something to
        // offer; First throws if the type has no second gun.
        GunData offered = GameController.GunShop!.GetArmsTypeData(type).First(g => g.GunId != gamer.GetPlayerWeaponId(type));
        // OfferedTrialGun is a static hook. The old delegate is kept so that the finally block can
        // put it back for later tests, even when an assert fails.
        Func<ArmAimType, int> offers = MainForm.OfferedTrialGun;
        // Offers the gun only for the current role's type and answers 0 for the others.
        MainForm.OfferedTrialGun = t => t == type ? offered.GunId : 0;
        try
        {
            // The game is paused before the result form opens, and the finally block resumes it so
            // that the pause does not outlast the test.
            GameController.Base.PauseGame();
            GameController.UI.OpenUIForm(EnumUIForm.ResultForm, null, false, false);
            var result = Game.Tests.Screens.ScreenDriver.Screen<ResultForm>(game, EnumUIForm.ResultForm);
            AttrItem[] rows = result.CachedTransform.FindDeep(ResultFormPrefab.TryGunAttrRowsName)!.GameObject.GetComponentsInChildren<AttrItem>(true);
            Assert.Equal(3, rows.Length);
            List<float> own = offered.GetGunAttrValueList();
            List<float> best = GameController.GunShop.GetSameTypeArmsAttrMaxValue(type);
            List<WeaponAttrGFBase> attrs = offered.GetGunAttr();
            // The own values, best values, attributes and rows are matched by index, so all four
            // must keep the same attribute order.
            for (int i = 0; i < 3; i++)
            {
                // Shoot speed is the one attribute here where the smaller number is better, so its
                // share is turned round.
                bool lower = attrs[i].GetGunAttrType() == WeaponAttrType.WeaponShootSpeed;
                Assert.Equal(AttrFill.Of(own[i], best[i], lower), rows[i].image_topSlider!.FillAmount, 4);
                // The invariant culture keeps a decimal point in the expected text whatever the
                // machine's regional settings.
                Assert.Equal(own[i].ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i].text_attrValue!.Content);
                Assert.DoesNotContain("<NoKey>", rows[i].text_attrName!.Content, StringComparison.Ordinal);
            }
        }
        finally
        {
            MainForm.OfferedTrialGun = offers;
            GameController.Base.ResumeGame();
        }
    }

    /// <summary>
    /// The expected angles scale with width / height from 60 at 1080 × 1920. For 1440 × 1920 that
    /// is 60 × 0.75 / 0.5625 = 80; for the taller 1080 × 2340 it is about 49.2, given as 49.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 60)]
    [InlineData(1080f, 2340f, 49)]
    [InlineData(1440f, 1920f, 80)]
    public void The_unlock_view_s_field_of_view_follows_the_screen_s_shape(float width, float height, int fov)
    {
        Assert.Equal(fov, ShowActorGFScene.RoleAspect(width, height));
    }

    private static RectTransform NewCanvas()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        return (RectTransform)canvas.Transform;
    }

    /// <summary>
    /// Reduces a texture to a string for Distinct. Alpha and size are not hashed, so textures
    /// differing only in alpha count as equal. HashCode is seeded per process, so the result may be
    /// compared within one run but not stored as an expected value.
    /// </summary>
    private static string Fingerprint(Texture2D texture)
    {
        var hash = new HashCode();
        // Packs the three channels into separate bytes of one int, so swapped channels give
        // different input: (1, 2, 3) becomes 65536 + 512 + 3 = 66051.
        foreach (Color32 p in texture.Pixels) hash.Add(p.R << 16 | p.G << 8 | p.B);
        return hash.ToHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
