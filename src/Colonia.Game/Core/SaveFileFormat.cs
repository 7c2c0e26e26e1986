/*
 * Turns a GameData tree into NRBF records and back. The static shapes list each class's members in
 * file order, and the Write methods emit values in that same order, starting from WriteTree.
 * Reading goes the other way: ReadAll buffers the stream, ReadGameData rebuilds the tree by member
 * name, then IntegrityTrailer checks the bytes and SaveTreeCheck the finished tree. Structural
 * mismatches found here are thrown as InvalidDataException, which SaveFile catches to fall back to
 * its backup.
 */
using System.Formats.Nrbf;
using Colonia.Platform.Serialization;

namespace Colonia.Game.Core;

/// <summary>
/// The save tree in MS-NRBF: which record classes and members make up a <see cref="GameData"/> file, and how
/// they map back. Classes are written under their own short names with this build's library; reading matches
/// names without namespace and accepts any library, so files of older builds load too.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>
    /// Goes into every class name that Named builds, so it must be declared before the shapes:
    /// static fields are initialized from top to bottom. Require compares simple names only, so a
    /// different library name in a file does not stop it from loading.
    /// </summary>
    private static readonly string Library = typeof(GameData).Assembly.FullName!;

    /// <summary>
    /// The shapes build on one another, from enumerations up to GameDataShape. Each must stay below
    /// the ones it uses, or it would read a field that is not yet set and the type would fail to
    /// initialize.
    /// </summary>
    private static readonly NrbfClassShape WalletItemShape = NrbfClassShape.Enumeration(Named(nameof(WalletItem)));
    private static readonly NrbfClassShape ItemStateShape = NrbfClassShape.Enumeration(Named(nameof(ItemState)));
    private static readonly NrbfClassShape CompanionShape = NrbfClassShape.Enumeration(Named(nameof(Companion)));

    /// <summary>
    /// NRBF stores member values by position after the class description, so the member order here
    /// must equal the order in which WriteCosts writes currency and value.
    /// </summary>
    private static readonly NrbfClassShape UnlockCostShape = new(
        Named(nameof(UnlockCost)),
        new NrbfMember(nameof(UnlockCost.currency), WalletItemShape.AsMemberType()),
        new NrbfMember(nameof(UnlockCost.value), NrbfMemberType.Int32));

    private static readonly NrbfMemberType UnlockCostArray = NrbfMemberType.ArrayOf(UnlockCostShape.AsMemberType());

    /// <summary>
    /// Same order as in WriteWorker: level, state, unlockCosts.
    /// </summary>
    private static readonly NrbfClassShape WorkerShape = new(
        Named(nameof(WorkerItemData)),
        new NrbfMember(nameof(WorkerItemData.level), NrbfMemberType.Int32),
        new NrbfMember(nameof(WorkerItemData.state), ItemStateShape.AsMemberType()),
        new NrbfMember(nameof(WorkerItemData.unlockCosts), UnlockCostArray));

    private static readonly NrbfListShape WorkerListShape = new(WorkerShape.AsMemberType());

    /// <summary>
    /// Serves both the player's wallet and the stored items of a section item. Its keys are
    /// enumeration values, unlike the string keys of the item and section maps.
    /// </summary>
    private static readonly NrbfDictionaryShape WalletMapShape = new(WalletItemShape.AsMemberType(), NrbfMemberType.Int32, keyIsEnumeration: true);

    /// <summary>
    /// Member names come from nameof, so renaming a C# member also renames it in the file, and
    /// ReadItem would then miss it in existing saves. "storedItems" is a literal because the
    /// property is spelled StoredItems; the same literal appears twice in ReadItem and must match.
    /// </summary>
    private static readonly NrbfClassShape ItemShape = new(
        Named(nameof(SectionItemData)),
        new NrbfMember(nameof(SectionItemData.ID), NrbfMemberType.String),
        new NrbfMember(nameof(SectionItemData.sectionID), NrbfMemberType.String),
        new NrbfMember(nameof(SectionItemData.level), NrbfMemberType.Int32),
        new NrbfMember(nameof(SectionItemData.population), NrbfMemberType.Int32),
        new NrbfMember(nameof(SectionItemData.state), ItemStateShape.AsMemberType()),
        new NrbfMember(nameof(SectionItemData.unlockCosts), UnlockCostArray),
        new NrbfMember(nameof(SectionItemData.workers), WorkerListShape.AsMemberType()),
        new NrbfMember("storedItems", WalletMapShape.AsMemberType()),
        new NrbfMember(nameof(SectionItemData.hasWorker), NrbfMemberType.Boolean));

    /// <summary>
    /// Used for both grounds and interactables, which hold the same kind of item under string keys.
    /// </summary>
    private static readonly NrbfDictionaryShape ItemMapShape = new(NrbfMemberType.String, ItemShape.AsMemberType(), keyIsEnumeration: false);

    private static readonly NrbfClassShape SectionShape = new(
        Named(nameof(SectionData)),
        new NrbfMember(nameof(SectionData.ID), NrbfMemberType.String),
        new NrbfMember(nameof(SectionData.state), ItemStateShape.AsMemberType()),
        new NrbfMember(nameof(SectionData.grounds), ItemMapShape.AsMemberType()),
        new NrbfMember(nameof(SectionData.interactables), ItemMapShape.AsMemberType()));

    private static readonly NrbfDictionaryShape SectionMapShape = new(NrbfMemberType.String, SectionShape.AsMemberType(), keyIsEnumeration: false);

    private static readonly NrbfListShape CompanionListShape = new(CompanionShape.AsMemberType());
    private static readonly NrbfListShape Int32ListShape = new(NrbfMemberType.Int32);

    /// <summary>
    /// Six members in the order WriteCharacter writes them. The companions are enumeration values
    /// and the armours plain integers, hence two different list shapes.
    /// </summary>
    private static readonly NrbfClassShape CharacterShape = new(
        Named(nameof(CharacterData)),
        new NrbfMember(nameof(CharacterData.isInited), NrbfMemberType.Boolean),
        new NrbfMember(nameof(CharacterData.companion), CompanionShape.AsMemberType()),
        new NrbfMember(nameof(CharacterData.companions), CompanionListShape.AsMemberType()),
        new NrbfMember(nameof(CharacterData.speedIndex), NrbfMemberType.Int32),
        new NrbfMember(nameof(CharacterData.armours), Int32ListShape.AsMemberType()),
        new NrbfMember(nameof(CharacterData.currentArmourIndex), NrbfMemberType.Int32));

    /// <summary>
    /// The root record. A new member must be added here and at the same position in WriteTree, and
    /// ReadGameData needs a fallback for it, as it has for collectedLevelStones, if files without
    /// the member are still to load.
    /// </summary>
    private static readonly NrbfClassShape GameDataShape = new(
        Named(nameof(GameData)),
        new NrbfMember(nameof(GameData.level), NrbfMemberType.Int32),
        new NrbfMember(nameof(GameData.population), NrbfMemberType.Int32),
        new NrbfMember(nameof(GameData.character), CharacterShape.AsMemberType()),
        new NrbfMember(nameof(GameData.wallet), WalletMapShape.AsMemberType()),
        new NrbfMember(nameof(GameData.sections), SectionMapShape.AsMemberType()),
        new NrbfMember(nameof(GameData.collectedLevelStones), NrbfMemberType.Int32));

    /// <summary>
    /// These delegates are kept in fields so that one instance serves every map and list written,
    /// rather than being created for each call.
    /// </summary>
    private static readonly Action<NrbfWriter, WalletItem> WriteWalletItem = static (w, item) => w.WriteEnum(WalletItemShape, (int)item);
    private static readonly Action<NrbfWriter, int> WriteInt32 = static (w, value) => w.WriteInt32(value);
    private static readonly Action<NrbfWriter, string> WriteString = static (w, value) => w.WriteString(value);
    private static readonly Action<NrbfWriter, Companion> WriteCompanion = static (w, companion) => w.WriteEnum(CompanionShape, (int)companion);
    private static readonly Action<NrbfWriter, WorkerItemData> WriteWorkerRecord = WriteWorker;
    private static readonly Action<NrbfWriter, SectionItemData> WriteItemRecord = WriteItem;
    private static readonly Action<NrbfWriter, SectionData> WriteSectionRecord = WriteSection;

    /// <summary>The largest save file read; four maps of progress take well under a megabyte.</summary>
    public const int MaxFileBytes = 64 << 20;

    /// <summary>Writes the tree and the integrity trailer behind its message end.</summary>
    public static void Write(Stream stream, GameData data) => IntegrityTrailer.Write(stream, s => WriteTree(s, data));

    /// <summary>
    /// Writes the message from header to end; the calls between follow GameDataShape member by
    /// member.
    /// </summary>
    private static void WriteTree(Stream stream, GameData data)
    {
        // The writer is disposed on return, but the stream must stay open because IntegrityTrailer
        // writes behind the message.
        using var writer = new NrbfWriter(stream, leaveOpen: true);
        writer.WriteHeader();
        writer.BeginClass(GameDataShape);
        writer.WriteInt32(data.level);
        writer.WriteInt32(data.population);
        WriteCharacter(writer, data.character);
        writer.WriteDictionary(WalletMapShape, data.wallet, WriteWalletItem, WriteInt32);
        writer.WriteDictionary(SectionMapShape, data.sections, WriteString, WriteSectionRecord);
        writer.WriteInt32(data.collectedLevelStones);
        writer.WriteMessageEnd();
    }

    /// <summary>
    /// Reads a save tree; anything that is not one, or one the game cannot index, comes out as an
    /// <see cref="InvalidDataException"/>.
    /// </summary>
    public static GameData Read(Stream stream) => Read(ReadAll(stream));

    /// <inheritdoc cref="Read(Stream)"/>
    public static GameData Read(byte[] file)
    {
        // Reading from memory keeps the position exact: after the tree is decoded it marks where
        // the message ends and the trailer is looked for. That place is unknown until then, which
        // is why the check follows decoding. SaveTreeCheck comes last since it needs the finished
        // tree.
        var stream = new MemoryStream(file, writable: false);
        var data = NrbfReader.Read(stream, ReadGameData);
        IntegrityTrailer.Check(file, stream.Position);
        SaveTreeCheck.Check(data);
        return data;
    }

    /// <summary>
    /// Copies the rest of the stream into memory and gives up beyond MaxFileBytes, 64 &lt;&lt; 20
    /// or 67,108,864 bytes; a file of exactly that size still passes.
    /// </summary>
    private static byte[] ReadAll(Stream stream)
    {
        // Refuses an oversized file before reading any of it, when the stream can tell its length.
        if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
        {
            throw new InvalidDataException($"The file is larger than a save can be ({MaxFileBytes >> 20} MiB).");
        }
        var bytes = new MemoryStream();
        var buffer = new byte[1 << 16];
        int read;
        // A read may return fewer bytes than the buffer holds, so only a result of 0 means the
        // end.
        while ((read = stream.Read(buffer)) > 0)
        {
            // Repeats the limit for streams that cannot seek or that grow while being read, and
            // tests it before the chunk is added, so the copy never exceeds the limit.
            if (bytes.Length + read > MaxFileBytes)
            {
                throw new InvalidDataException($"The file is larger than a save can be ({MaxFileBytes >> 20} MiB).");
            }
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }

    private static NrbfTypeName Named(string name) => new(name, Library);

    /// <summary>
    /// A missing character is written as an explicit null, because the position belongs to that
    /// member and leaving it out would shift the values after it. ReadCharacter turns it back into
    /// null.
    /// </summary>
    private static void WriteCharacter(NrbfWriter writer, CharacterData? character)
    {
        if (character is null)
        {
            writer.WriteNull();
            return;
        }
        // The body must write its values in the order of CharacterShape; the reader finds them by
        // the names given there.
        writer.WriteReference(w =>
        {
            w.BeginClass(CharacterShape);
            w.WriteBoolean(character.isInited);
            w.WriteEnum(CompanionShape, (int)character.companion);
            w.WriteList(CompanionListShape, character.companions, WriteCompanion);
            w.WriteInt32(character.speedIndex);
            w.WriteInt32List(Int32ListShape, character.armours);
            w.WriteInt32(character.currentArmourIndex);
        });
    }

    /// <summary>
    /// Writes one value of the section map. ReadGameData requires a record for every entry, so
    /// sections in the tree are expected to be non-null.
    /// </summary>
    private static void WriteSection(NrbfWriter writer, SectionData? section)
    {
        if (section is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteReference(w =>
        {
            w.BeginClass(SectionShape);
            w.WriteString(section.ID);
            w.WriteEnum(ItemStateShape, (int)section.state);
            w.WriteDictionary(ItemMapShape, section.grounds, WriteString, WriteItemRecord);
            w.WriteDictionary(ItemMapShape, section.interactables, WriteString, WriteItemRecord);
        });
    }

    /// <summary>
    /// Writes one ground or interactable. Its nine values follow ItemShape, and nested costs,
    /// workers and stored items are written at their own position in that order.
    /// </summary>
    private static void WriteItem(NrbfWriter writer, SectionItemData? item)
    {
        if (item is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteReference(w =>
        {
            w.BeginClass(ItemShape);
            w.WriteString(item.ID);
            w.WriteString(item.sectionID);
            w.WriteInt32(item.level);
            w.WriteInt32(item.population);
            w.WriteEnum(ItemStateShape, (int)item.state);
            WriteCosts(w, item.unlockCosts);
            w.WriteList(WorkerListShape, item.workers, WriteWorkerRecord);
            w.WriteDictionary(WalletMapShape, item.StoredItems, WriteWalletItem, WriteInt32);
            w.WriteBoolean(item.hasWorker);
        });
    }

    /// <summary>
    /// Writes one worker slot. ReadItem accepts only records in the worker list, so slots are
    /// expected to be non-null.
    /// </summary>
    private static void WriteWorker(NrbfWriter writer, WorkerItemData? worker)
    {
        if (worker is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteReference(w =>
        {
            w.BeginClass(WorkerShape);
            w.WriteInt32(worker.level);
            w.WriteEnum(ItemStateShape, (int)worker.state);
            WriteCosts(w, worker.unlockCosts);
        });
    }

    /// <summary>
    /// Shared by section items and worker slots. A null array is written as null, while ReadCosts
    /// hands back an array and never null.
    /// </summary>
    private static void WriteCosts(NrbfWriter writer, UnlockCost[]? costs)
    {
        if (costs is null)
        {
            writer.WriteNull();
            return;
        }
        writer.WriteReference(w =>
        {
            // The length announced here must equal the number of records the loop writes, or the
            // reader would take what follows for array elements.
            w.BeginArray(UnlockCostShape.AsMemberType(), costs.Length);
            foreach (var cost in costs)
            {
                w.BeginClass(UnlockCostShape);
                w.WriteEnum(WalletItemShape, (int)cost.currency);
                w.WriteInt32(cost.value);
            }
        });
    }

    /// <summary>
    /// Level, population, wallet and sections must be in the file. A missing character becomes
    /// null, and missing collectedLevelStones become 0, so files without those members still load.
    /// </summary>
    private static GameData ReadGameData(ClassRecord root)
    {
        Require(root, nameof(GameData));
        var data = new GameData
        {
            level = root.GetInt32(nameof(GameData.level)),
            population = root.GetInt32(nameof(GameData.population)),
            character = root.HasMember(nameof(GameData.character)) ? ReadCharacter(root.GetClassRecord(nameof(GameData.character))) : null,
            wallet = ReadWallet(RequiredRecord(root, nameof(GameData.wallet))),
            sections = [],
            collectedLevelStones = NrbfReader.Int32Or(root, nameof(GameData.collectedLevelStones), 0),
        };
        // Should a key occur twice, the later entry replaces the earlier one, because the indexer
        // assigns instead of adding.
        foreach (var pair in NrbfReader.DictionaryPairs(RequiredRecord(root, nameof(GameData.sections))))
        {
            var key = RequiredKey(pair);
            data.sections[key] = ReadSection(RequiredRecord(pair, "value"));
        }
        return data;
    }

    private static CharacterData? ReadCharacter(ClassRecord? record)
    {
        if (record is null)
        {
            return null;
        }
        Require(record, nameof(CharacterData));
        var character = new CharacterData
        {
            isInited = NrbfReader.BooleanOr(record, nameof(CharacterData.isInited), false),
            companion = (Companion)NrbfReader.EnumMember(record, nameof(CharacterData.companion)),
            speedIndex = record.GetInt32(nameof(CharacterData.speedIndex)),
            currentArmourIndex = record.GetInt32(nameof(CharacterData.currentArmourIndex)),
        };
        // The companions member must exist but may be null, in which case the list that
        // CharacterData creates for itself stays as it is. The armours below are treated the same
        // way.
        if (record.GetClassRecord(nameof(CharacterData.companions)) is { } companions)
        {
            foreach (var companion in NrbfReader.ListItems(companions))
            {
                character.companions.Add((Companion)NrbfReader.EnumValue(companion));
            }
        }
        if (record.GetClassRecord(nameof(CharacterData.armours)) is { } armours)
        {
            character.armours.AddRange(NrbfReader.Int32ListItems(armours));
        }
        return character;
    }

    /// <summary>
    /// Reads the player's wallet and the stored items of section items alike. A repeated key keeps
    /// its last value, and the enum cast accepts any number, even one without a named WalletItem.
    /// </summary>
    private static Dictionary<WalletItem, int> ReadWallet(ClassRecord record)
    {
        var wallet = new Dictionary<WalletItem, int>();
        foreach (var pair in NrbfReader.DictionaryPairs(record))
        {
            wallet[(WalletItem)NrbfReader.EnumMember(pair, "key")] = pair.GetInt32("value");
        }
        return wallet;
    }

    private static SectionData ReadSection(ClassRecord record)
    {
        Require(record, nameof(SectionData));
        // A null ID becomes an empty string here; the keys of the maps are stricter and must not
        // be null.
        var section = new SectionData
        {
            ID = record.GetString(nameof(SectionData.ID)) ?? string.Empty,
            state = (ItemState)NrbfReader.EnumMember(record, nameof(SectionData.state)),
        };
        // Both maps are required, even if empty, and are filled into the dictionaries that
        // SectionData already holds.
        ReadItems(RequiredRecord(record, nameof(SectionData.grounds)), section.grounds);
        ReadItems(RequiredRecord(record, nameof(SectionData.interactables)), section.interactables);
        return section;
    }

    private static void ReadItems(ClassRecord map, Dictionary<string, SectionItemData> items)
    {
        foreach (var pair in NrbfReader.DictionaryPairs(map))
        {
            items[RequiredKey(pair)] = ReadItem(RequiredRecord(pair, "value"));
        }
    }

    /// <summary>
    /// Population, hasWorker, workers and storedItems may be absent and then take defaults; the
    /// other members have no fallback. Workers start as null, so an item without a worker list
    /// stays distinct from one with an empty list.
    /// </summary>
    private static SectionItemData ReadItem(ClassRecord record)
    {
        Require(record, nameof(SectionItemData));
        var item = new SectionItemData
        {
            ID = record.GetString(nameof(SectionItemData.ID)) ?? string.Empty,
            sectionID = record.GetString(nameof(SectionItemData.sectionID)) ?? string.Empty,
            level = record.GetInt32(nameof(SectionItemData.level)),
            population = NrbfReader.Int32Or(record, nameof(SectionItemData.population), 0),
            state = (ItemState)NrbfReader.EnumMember(record, nameof(SectionItemData.state)),
            unlockCosts = ReadCosts(record.GetArrayRecord(nameof(SectionItemData.unlockCosts))),
            workers = null,
            hasWorker = NrbfReader.BooleanOr(record, nameof(SectionItemData.hasWorker), false),
        };
        // HasMember is asked first because GetClassRecord throws for a name the record does not
        // have; a member that is present but null also leaves workers null.
        if (record.HasMember(nameof(SectionItemData.workers)) && record.GetClassRecord(nameof(SectionItemData.workers)) is { } workers)
        {
            var list = new List<WorkerItemData>();
            foreach (var worker in NrbfReader.ListItems(workers))
            {
                // A null entry or one of another record type ends the load instead of being
                // skipped, which would shift the worker slots after it.
                list.Add(ReadWorker(worker as ClassRecord ?? throw new InvalidDataException("A worker slot is not a record.")));
            }
            item.workers = list;
        }
        if (record.HasMember("storedItems") && record.GetClassRecord("storedItems") is { } stored)
        {
            item.StoredItems = ReadWallet(stored);
        }
        return item;
    }

    private static WorkerItemData ReadWorker(ClassRecord record)
    {
        Require(record, nameof(WorkerItemData));
        return new WorkerItemData
        {
            level = record.GetInt32(nameof(WorkerItemData.level)),
            state = (ItemState)NrbfReader.EnumMember(record, nameof(WorkerItemData.state)),
            unlockCosts = ReadCosts(record.GetArrayRecord(nameof(WorkerItemData.unlockCosts))),
        };
    }

    private static UnlockCost[] ReadCosts(ArrayRecord? array)
    {
        // The result has one cost per record, in file order, so an index means the same cost
        // before saving and after loading.
        var records = NrbfReader.Records(array);
        var costs = new UnlockCost[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var cost = records[i] as ClassRecord ?? throw new InvalidDataException("An unlock cost is not a record.");
            Require(cost, nameof(UnlockCost));
            costs[i] = new UnlockCost((WalletItem)NrbfReader.EnumMember(cost, nameof(UnlockCost.currency)), cost.GetInt32(nameof(UnlockCost.value)));
        }
        return costs;
    }

    /// <summary>
    /// Compares the name without namespace or library, case included. The message shows the full
    /// type name, which tells which foreign type was found.
    /// </summary>
    private static void Require(ClassRecord record, string name)
    {
        if (NrbfReader.SimpleName(record) != name)
        {
            throw new InvalidDataException($"Expected a {name} record, found {record.TypeName.FullName}: this is not a GameData tree.");
        }
    }

    /// <summary>
    /// Turns a null member into an InvalidDataException that names both the record and the member;
    /// optional members are read without this helper.
    /// </summary>
    private static ClassRecord RequiredRecord(ClassRecord owner, string member) =>
        owner.GetClassRecord(member) ?? throw new InvalidDataException($"The {NrbfReader.SimpleName(owner)} record has no {member}.");

    /// <summary>
    /// Checked here because a null key would make the dictionary throw an ArgumentNullException,
    /// which SaveFile does not catch.
    /// </summary>
    private static string RequiredKey(ClassRecord pair) =>
        pair.GetString("key") ?? throw new InvalidDataException("A map entry has no key.");
}
