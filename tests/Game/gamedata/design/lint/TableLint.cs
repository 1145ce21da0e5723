/*
 * Collects dangling references and unusable values from the design tables and returns them all as
 * readable lines. The field initialisers load the tables, so a run must be up before the
 * constructor is called. FindFaults takes the areas in turn; `each` notes the current row in
 * m_place, and the checking helpers end in `expect`, which puts that place before the fault. Text
 * keys go to m_texts along the way, so its own findings come last.
 */
namespace PellinoMagnar.Tests;

/// <summary>Follows every reference of the design tables, read by the game's own loader.</summary>
internal sealed class TableLint
{
    private const GameData.LoadOption Packaged = GameData.LoadOption.DEV;

    private readonly GameData m_data = GameData.Load(Packaged);
    private readonly Dictionary<string, DTStageInfoData> m_stages = GameData_StageInfo.Load(Packaged).StageInfo;
    private readonly Dictionary<string, DTStageObjectData> m_objects = GameData_StageObject.Load(Packaged).StageObject;
    private readonly GameData_StageObjectUpgrade m_milestones = GameData_StageObjectUpgrade.Load(Packaged);
    private readonly GameData_StageDelayedFloor m_locks = GameData_StageDelayedFloor.Load(Packaged);
    private readonly GameData_StageAppearance m_backdrops = GameData_StageAppearance.Load(Packaged);
    private readonly GameData_ManagerInfo m_hiring = GameData_ManagerInfo.Load(Packaged);
    private readonly GameData_ManagerSkill m_skills = GameData_ManagerSkill.Load(Packaged);
    private readonly GameData_ManagerVariation m_presets = GameData_ManagerVariation.Load(Packaged);
    private readonly TextLint m_texts = new();

    private readonly List<string> m_faults = [];
    /// <summary>
    /// Starts as "the code" for checkFixedKeys, which runs first and outside `each`.
    /// </summary>
    private string m_place = "the code";

    private Dictionary<string, DTItemInfoData> Items => m_data.Item.ItemInfo;

    public List<string> FindFaults()
    {
        checkFixedKeys();
        checkStages();
        checkWorld();
        checkItems();
        checkManagers();
        checkShop();
        each("sound_info", m_data.Sound.SoundInfo, sound => resource<AudioClip>(GameData_Sound.GetClipPath(sound)));
        // One row may name the same missing key twice, hence Distinct. Which texts are unused can
        // be told only after the checks above have named theirs.
        return [.. m_faults.Distinct(), .. m_texts.FindFaults(soundKeys: m_data.Sound.SoundInfo.Keys)];
    }

    /// <summary>
    /// Takes constants and other public static fields alike; one that is not a string would fail at
    /// the cast.
    /// </summary>
    private static IEnumerable<string> constantsOf(Type keys) =>
        keys.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

    private void checkFixedKeys()
    {
        constantsOf(typeof(FixedStr)).ToList().ForEach(text);
        constantsOf(typeof(FixedTextIcon)).Append(GameIcon.INVALID_ICON).ToList().ForEach(icon);
        rows(m_data.Sound.SoundInfo, constantsOf(typeof(FixedSound)));
        rows(Items, constantsOf(typeof(FixedItmeDataKey)));
        rows(m_data.Shop.ShopInfo, Enum.GetValues<FixedShopProduct>().Select(product => product.ToDataKey()));
        rows(m_data.World.WorldInfo, m_data.World.GetFirstChapterDataKey(), m_data.World.GetFirstDataKey());
        rows(m_stages, m_data.DefaultSetting.GetDefault().StartSetting.DKEY_startStageID);
        expect(m_data.Manager.GetVariationForManager() is not null, "no looks for managers");
    }

    private void checkStages()
    {
        // Runs before any `each`, so a stage without a backdrop is reported under "the code".
        rows(m_backdrops.AppearanceStage, m_stages.Keys);
        each("stage_info", m_stages, stage =>
        {
            DTManagerHiringSetting hiring = stage.ManagerHiringSetting;
            rows(m_objects, [stage.DKEY_object_Elevator, stage.DKEY_object_Depot, .. stage.DKEY_object_Floor]);
            rows(m_locks.StageDelayedFloor, stage.DKEY_delayedFloor);
            rows(m_data.Sound.SoundInfo, stage.DKEY_sound_bgm);
            rows(m_hiring.ManagerInfo, hiring.DKEY_managerHiringSetting_Floor,
                hiring.DKEY_managerHiringSetting_Elevator, hiring.DKEY_managerHiringSetting_Depot);
        });
        each("stage_objectdata", m_objects, design =>
        {
            rows(m_milestones.StageObjectGrade, design.DKEY_gradeData);

            // A factor below 1 may price level 2 alone: a milestone there has to replace it.
            float laterMult = m_milestones.StageObjectGrade.GetValueOrDefault(design.DKEY_gradeData)
                ?.GetValueOrDefault("2")?.ReplaceUpgradePriceMult ?? -1;
            // Without a milestone at 2, laterMult is -1 and fails. A factor of 0.5 passes with 1.2
            // at milestone 2, but not alone.
            expect(design.UpgradePriceMult >= 1 || laterMult >= 1, "levels get cheaper");
        });
        each("stage_delayedfloor", m_locks.StageDelayedFloor, set => numbers(set.Keys));
        each("stage_gradedata", m_milestones.StageObjectGrade, set =>
        {
            numbers(set.Keys);
            foreach (DTStageObjectGradeTargetLevel milestone in set.Values)
            {
                reward(milestone.RewardData);
                text(milestone.DKEY_string_gradeDescription);
                // A negative value keeps the factor in force; from 0 to just under 1 is a fault.
                expect(milestone.ReplaceUpgradePriceMult is < 0 or >= 1, "levels get cheaper");
            }
        });
        each("appearanceStage", m_backdrops.AppearanceStage, looks =>
        {
            rows(m_presets.AppearancePreset,
                looks.DKEY_appearance_Floor, looks.DKEY_appearance_Elevator, looks.DKEY_appearance_Depot);
            // With too few stops, CalcColor answers grey and logs an error.
            expect(looks.BackgroundColor.Count >= 2, "fewer than two colour stops");
            colors(looks.BackgroundColor.Select(stop => stop.Color));
        });
    }

    private void checkWorld() => each("world_info", m_data.World.WorldInfo, entry =>
    {
        bool isStage = entry.ComponentType == "stage";
        expect(isStage || entry.ComponentType == "chapter", "neither a chapter nor a stage");
        expect(!isStage || m_data.World.IsChapter(entry.DKEY_assignedChapter), "in no chapter");
        text(entry.DKEY_string_worldmapName);
        foreach (DTWorldInfoComponentDataItem level in entry.ComponentData)
        {
            // Only the levels of a stage are followed into stage_info; those of a chapter are not.
            if (isStage)
                rows(m_stages, level.DKEY_stage_info);
            if (level.RequiredWorldKey != GameData.INVALID_DATAKEY)
                rows(m_data.World.WorldInfo, level.RequiredWorldKey);
            rows(Items, level.DKEY_item_requiredCurrency, level.DKEY_item_usedCurrency, level.DKEY_item_usedMaterial);
            reward(level.RewardData);
            // "0" is let through by itself, because any other text that reads as zero counts as a
            // fault. && binds before ||, so the zero test belongs to the parsed price alone.
            expect(level.Price == "0" || BigNumber.TryParse(level.Price, out BigNumber price) && !price.IsZero,
                $"the price {level.Price} cannot be read");
        }
    });

    private void checkItems()
    {
        each("item_info", Items, item =>
        {
            text(item.DKEY_string_itemName);
            icon(item.IconImage);
            // An enum read from a number can hold a value that has no name.
            expect(Enum.IsDefined(item.ItemType), $"no item type {item.ItemType}");
            // The type decides where DKEY_contentID points: a boost needs a row in both aura
            // tables, a random item may draw boosters only, and a system item names a text. For
            // other types the key is not followed.
            switch (item.ItemType)
            {
                case ItemType.BOOST:
                    rows(m_data.Aura.AuraInfo, item.DKEY_contentID);
                    rows(m_data.AuraEffect.AuraEffect, item.DKEY_contentID);
                    break;
                case ItemType.PACKAGE:
                    rows(m_data.Package.PackageInfo, item.DKEY_contentID);
                    break;
                case ItemType.RANDOM:
                    rows(m_data.Item.GetListOfBoosterType(), outcomes(item.DKEY_contentID));
                    break;
                case ItemType.SYSTEM:
                    text(item.DKEY_contentID);
                    break;
            }
        });
        each("aura_info", m_data.Aura.AuraInfo, aura =>
        {
            text(aura.DKEY_string_auraName);
            icon(aura.IconImage);
        });
        each("aura_effect", m_data.AuraEffect.AuraEffect, effect =>
        {
            // Compared by name, since Enum.TryParse would also accept digits.
            expect(Enum.GetNames<TargetParameter>().Contains(effect.TargetParameter), "names no stat");
            expect(effect is { EffectMultiplier: > 0, EffectDevider: > 0 }, "the factor is not positive");
        });
    }

    private void checkManagers()
    {
        each("manager_info", m_hiring.ManagerInfo, set =>
        {
            expect(set.NameList1.Count > 0 && set.NameList2.Count > 0, "no names");
            // A grade is an index into both lists, so the shorter one sets the bound: four skill
            // draws and three prices allow grades 0 to 2.
            int grades = Math.Min(set.DKEY_skillGatcha.Count, set.PurchasePriceMultByGrade.Count);
            foreach (string grade in outcomes(set.DKEY_gradeGatcha))
                expect(uint.TryParse(grade, out uint index) && index < grades, $"no skills or price for grade {grade}");
            rows(m_skills.ManagerSkill, set.DKEY_skillGatcha.SelectMany(outcomes));
        });
        each("manager_skill", m_skills.ManagerSkill, skill =>
        {
            text(skill.DKEY_string_skillEffect);
            icon(skill.IconImage);
            rows(m_data.AuraEffect.AuraEffect, skill.DKEY_aura_info);
        });
        each("appearancePreset", m_presets.AppearancePreset, looks =>
        {
            List<string>?[] lists =
            [
                looks.PatternData, looks.Cap, looks.Accessory, looks.Feature, looks.Body, looks.Nose,
                looks.L_arm1, looks.L_leg1, looks.L_leg2, looks.R_arm1, looks.R_leg1, looks.R_leg2,
            ];
            // A list that is null passes; an empty one does not.
            expect(looks.ColorPresetData.Count > 0 && lists.All(list => list is not []), "a list is empty");
            colors(looks.ColorPresetData.SelectMany(set => new[] { set.Base, set.R, set.G, set.B }));
        });
    }

    private void checkShop()
    {
        // Set by hand, as no row is being walked; otherwise these faults would go under the last
        // row of the managers' tables.
        m_place = "the daily offers";
        FixedShopProduct[] offers =
            [FixedShopProduct.RAND_BOOST_1, FixedShopProduct.RAND_BOOST_2, FixedShopProduct.RAND_BOOST_3];
        rows(m_data.Shop.ShopInfo, offers.SelectMany(offer => outcomes(offer.ToDataKey())));

        each("package_info", m_data.Package.PackageInfo, pack => rows(Items, pack.Items.Select(i => i.DKEY_contentID)));
        each("shop_info", m_data.Shop.ShopInfo, offer =>
        {
            rows(Items, offer.DKEY_item_product);
            expect(offer.DemandData.Count > 0, "no price");
            numbers([offer.ProductCount, .. offer.DemandData.Select(demand => demand.Price)]);
            // A demand may carry INVALID_DATAKEY in place of an item, and that key is not looked
            // up.
            rows(Items, offer.DemandData.Select(demand => demand.DKEY_item_demand).Except([GameData.INVALID_DATAKEY]));
        });
    }

    /// <summary>
    /// m_place keeps the last row after the loop, so a check made outside a walk has to set its own
    /// place.
    /// </summary>
    private void each<TRow>(string table, Dictionary<string, TRow> content, Action<TRow> check)
    {
        foreach ((string key, TRow row) in content)
        {
            m_place = $"{table} {key}";
            check(row);
        }
    }

    private void expect(bool holds, string fault)
    {
        if (!holds)
            m_faults.Add($"{m_place}: {fault}");
    }

    /// <summary>
    /// Takes single keys as well as a sequence. Each missing key is a fault of its own, while a
    /// null key would throw in ContainsKey.
    /// </summary>
    private void rows<TRow>(Dictionary<string, TRow> table, params IEnumerable<string> keys)
    {
        foreach (string key in keys)
            expect(table.ContainsKey(key), $"no row {key}");
    }

    /// <summary>
    /// Checks a draw and returns its results for the caller to follow. A missing draw counts as
    /// empty, which gives one fault and nothing more to follow. The lower bound matches
    /// GetRandomItem, which in DesignTableTests never draws an item with a chance of 0.00005.
    /// </summary>
    private IEnumerable<string> outcomes(string drawKey)
    {
        List<DTRandomInfoDataItem> items = m_data.RandomInfo.RandomInfo.GetValueOrDefault(drawKey)?.Items ?? [];
        expect(items.Count > 0 && items.All(item => item.Chance >= 0.0001f), $"{drawKey} is no sound draw");
        return items.Select(item => item.DKEY_contentID);
    }

    /// <summary>
    /// An amount of 0 means no reward, and the key is then not looked up.
    /// </summary>
    private void reward(DTRewardData given)
    {
        if (given.Amount != 0)
            rows(Items, given.DKEY_item_reward);
    }

    /// <summary>
    /// Writing the number back must give the same text, so "007", "+5" and " 5" fail although they
    /// parse; negative and overflowing ones do not parse at all. Locks, for one, are looked up by
    /// such a text, and "02" would not be found for floor 2.
    /// </summary>
    private void numbers(IEnumerable<string> texts)
    {
        foreach (string digits in texts)
            expect(uint.TryParse(digits, out uint number) && $"{number}" == digits, $"{digits} is no plain number");
    }

    private void colors(IEnumerable<string> codes)
    {
        // The codes are stored without the leading sign, as in "F00".
        foreach (string code in codes)
            expect(Color.TryParseHtml("#" + code, out _), $"{code} is no colour");
    }

    /// <summary>
    /// Called for known keys too, since m_texts has to learn which ones are in use.
    /// </summary>
    private void text(string key) => expect(m_texts.Use(key), $"no text {key}");

    /// <summary>
    /// A row may name its icon with the ending .png, which the resource path does not have.
    /// </summary>
    private void icon(string name) => resource<Sprite>(GameIcon.INGAME_ROOT + name.Replace(".png", ""));

    /// <summary>
    /// The type is part of the lookup and of the message, as in "no Sprite UI/InGame/no_icon".
    /// </summary>
    private void resource<T>(string path) where T : class, IResource<T> =>
        expect(Runtime.Current.Resources.Exists<T>(path), $"no {typeof(T).Name} {path}");
}
