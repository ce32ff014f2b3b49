/*
 * Moves saves of the classic layout into slots, in steps that Migrate runs for databases older
 * than 100, 101 and 107. AddSlots comes first, because the last step writes to the slots that it
 * adds. BundleStock gathers separate stock numbers into one record, and
 * TurnClassicFilesIntoAutosaves then gives the files their new names and their slots the facts of
 * the run. They read old values through oldFiles and choose by oldVersion, so a new name must be
 * entered in oldFiles too.
 */
using System.Globalization;

namespace Verdigan.Save;

/// <summary>The steps for the classic layout, in which each of three games was one file named "save1" to "save3".</summary>
public sealed partial class SaveDatabaseMigration
{
    /// <summary>
    /// Given as the first version to runs from databases of version 54 or older, and as the last
    /// played version where the old record has none.
    /// </summary>
    private const string OldestVersion = "< 1.2.7";
    private const string OldestBuild = "12046";

    /// <summary>The earliest files kept neither the outpost's name nor the build that made them.</summary>
    private bool RecordsItsOrigin => oldVersion > 54;

    private void AddSlots()
    {
        Root.AddEmptySlots();

        if (oldVersion < 85)
            Log.Info("Not migrating tactical packages since old schema is less than 85.");
        else
            MoveTacticalResourcesToSlots();

        if (oldVersion < 73)
            Log.Info("Not migrating camera position since old schema is less than 73.");
        else
            MoveCamerasToSlots();
    }

    private void MoveTacticalResourcesToSlots()
    {
        var packages = migration.Old<SaveInfoModel>()[0].List("SaveSlotTacticalResources");
        // Slots and packages pair by position, and Take leaves slots past the number of old files
        // alone: with two files, the third slot is not touched. The count holds only before
        // TurnClassicFilesIntoAutosaves, which enters records again under their new names.
        foreach (var (slot, package) in Root.SaveSlots.Zip(packages).Take(oldFiles.Count))
        {
            slot.TacticalResources = package is null ? new ResourceStructModel() : new ResourceStructModel
            {
                Meat = package.Get<float>("meat"),
                Wheat = package.Get<float>("wheat"),
                Wood = package.Get<int>("wood"),
                Stone = package.Get<int>("stone"),
                Scrap = package.Get<int>("scrap"),
            };
        }
    }

    private void MoveCamerasToSlots()
    {
        foreach (var (slot, old) in Root.SaveSlots.Zip(oldFiles.Values))
        {
            // Without an old camera, the slot keeps the one it has.
            if (old.Link("cameraPositionModel") is not { } camera)
                continue;

            slot.CameraPositionModel = new CameraPositionModel
            {
                PositionX = camera.Get<float>("PositionX"),
                PositionY = camera.Get<float>("PositionY"),
                Zoom = camera.Get<float>("Zoom"),
            };
        }
    }

    private void BundleStock(SaveFileModel file)
    {
        if (oldFiles[file.SaveFileName].Link("inventoryManagerModel") is not { } inventory)
            return;

        // Both layouts reach this step: from version 82 both kinds of bullets become 0, from
        // version 83 they are read.
        var hasBullets = oldVersion >= 83;
        var stock = new ResourceStruct
        {
            Meat = inventory.Get<float>("meatStock"),
            Wheat = inventory.Get<float>("wheatStock"),
            Wood = inventory.Get<int>("woodStock"),
            Stone = inventory.Get<int>("stoneStock"),
            Scrap = inventory.Get<int>("scrapStock"),
            MetalSheets = inventory.Get<int>("metalSheetStock"),
            SniperBullets = hasBullets ? inventory.Get<int>("sniperBulletsStock") : 0,
            MgBullets = hasBullets ? inventory.Get<int>("mgBulletsStock") : 0,
        };

        // Adding bundles is what rounds food to tenths.
        file.InventoryManagerModel.ResourceStock = new ResourceStructModel(stock + default(ResourceStruct));
    }

    private void TurnClassicFilesIntoAutosaves()
    {
        // FindAll makes a list of its own, so the loop can remove from files and add to it. A name
        // with an underscore is already in the newer form.
        foreach (var classic in files.FindAll(file => !file.SaveFileName.Contains('_')))
        {
            var old = oldFiles[classic.SaveFileName];
            var autosave = new SaveFileModel { SaveFileName = $"{classic.SaveFileName}_auto1", FoundedUTC = SavedTime.UtcNow };
            autosave.MakeShallowCopyOf(classic);
            autosave.OutpostCreationInfo = CreationInfo(old, indexInMapColumn: 0);
            if (autosave.SaveFileLastSave == 0)
                autosave.SaveFileLastSave = SavedTime.UtcNow;

            // The last character is the slot's number, so "save2" becomes "save2_auto1" in slot 2.
            // A name that ends in anything but a digit stops the migration with an exception.
            var slot = Root.GetSaveSlotModel(int.Parse(classic.SaveFileName[^1..], CultureInfo.InvariantCulture));
            slot.SaveFileToLoadNext = autosave.SaveFileName;
            MoveRunFactsToSlot(old, slot);

            // A file already under the autosave's name goes too, so that the list never holds
            // both.
            files.RemoveAll(file => file == classic || file.SaveFileName == autosave.SaveFileName);
            files.Add(autosave);
            // Without this entry RebuildCreationInfo, which looks up by the new name, would throw.
            oldFiles[autosave.SaveFileName] = old;
        }
    }

    /// <summary>
    /// These must be on the slot before step 134, where CopyRunFacts makes each file's facts from
    /// its slot.
    /// </summary>
    private void MoveRunFactsToSlot(OldRecord old, SaveSlotModel slot)
    {
        slot.RunInitialVersion = RecordsItsOrigin ? old.Get<string>("saveFileInitialVersion") : OldestVersion;
        slot.RunInitialBuild = RecordsItsOrigin ? old.Get<string>("saveFileInitialBuild") : OldestBuild;
        slot.RunInitialPlatform = RecordsItsOrigin ? old.Get<string>("saveFileInitialPlatform") : null;
        slot.RunDateTimeCreated = old.Get<long>("saveFileDateTimeCreated");

        slot.BuildLastPlayed = old.Get("LastBuildLoadedIn", OldestBuild);
        slot.VersionLastPlayed = old.Get("LastVersionLoadedIn", OldestVersion);
        slot.DateTimeLastPlayed = old.Get("DateTimeLastLoadedAt", 0L);
    }
}
