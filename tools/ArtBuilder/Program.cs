using Quorvane.ArtBuilder;

if (args is not [var resources] || !Directory.Exists(resources))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/ArtBuilder -- assets/Resources");
    return 1;
}

// The board's and the interface's sprites are drawn pixel for pixel in a 1080x1920 layout; not all of the other
// atlases' are, so those keep all their detail in any window.
(int, int) layout = (1080, 1920);
Atlas.Save(Path.Combine(resources, "Atlas", "Board"),
    [.. Tiles.All, .. Boosters.All, .. Blockers.All, .. Collectibles.All, .. Cells.All, .. Effects.All], layout);
Atlas.Save(Path.Combine(resources, "Atlas", "Ui"),
    [
        .. Panels.All, .. Buttons.All, .. Icons.All, .. Controls.All, .. Rewards.All, .. Powerups.All, .. Map.All,
        .. Chest.All, .. Withdraw.TopBar,
    ],
    layout);
Atlas.Save(Path.Combine(resources, "Atlas", "Withdraw"),
    [.. Withdraw.All(Path.Combine(resources, "Fonts", "Nunito-Bold.ttf")), .. WithdrawButtons.All]);
Atlas.Save(Path.Combine(resources, "Atlas", "Offers"), [.. Offers.All]);

// The cash-out service serves these itself, so that the app wall shows icons with no network beyond the machine.
string serviceIcons =
    Directory.CreateDirectory(Path.Combine(resources, "..", "..", "src", "CashOutService", "Icons")).FullName;
foreach (var drawing in Offers.AppIcons)
{
    Sheet.Save(drawing, serviceIcons);
}

foreach (var drawing in Backgrounds.All.Concat(Logo.All).Concat(MapBlock.All))
{
    Sheet.Save(drawing, Path.Combine(resources, "Images"));
}

return 0;
