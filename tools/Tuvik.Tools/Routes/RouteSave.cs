/*
 * Writes a route's starting conditions into the live save record before the first scene opens.
 * RoutePlayer calls Prepare once any continued save has been loaded, so the route's values land on
 * top of it. Prepare applies the listed save entries through Set, then the form, then the way of
 * entry, and calls the record's update methods last.
 */
using System.Collections;
using Tuvik.Game.Framework;
using Tuvik.Game.Framework.Saves;

namespace Tuvik.Tools.Routes;

/// <summary>Sets the live save record up as a route asks.</summary>
internal static class RouteSave
{
    public static void Prepare(Route route)
    {
        var save = Current.Save;
        foreach (var (key, value) in route.Save?.Entries ?? new Dictionary<string, Node>())
        {
            Set(save, key, value);
        }

        if (route.Form is { } form)
        {
            // This follows the save entries, so the route's form wins over an activeTuvik entry
            // among them.
            Unlock(save, form);
            save.activeTuvik = form;
        }

        if (route.From is { } room)
        {
            save.lastLoadedScene = room;
            Current.God.enterInSceneWay = God.EnterInSceneWays.Exit;
        }

        // An explicit Enter overrides the Exit set just above; without one, the present value
        // stays.
        Current.God.enterInSceneWay = route.Enter ?? Current.God.enterInSceneWay;
        save.UpdateSavedBosses();
        save.UpdateSavedTeleport();
        save.UpdateSavedAnimals();
        save.UpdatedSavedItems();
        save.UpdateHouses();
    }

    private static void Set(GameSaveData save, string key, Node node)
    {
        var binder = new Binder(Stage.Current.Content);
        if (key == "upgrades")
        {
            foreach (var (upgrade, level) in binder.Read<Dictionary<GameSaveData.UpgradeTye, int>>(node))
            {
                save.upgradeLevels[(int)upgrade] = level;
            }

            return;
        }

        var field = Field.Of(typeof(GameSaveData), key, node.Place);
        var value = binder.Read(field.Type, node);
        // Tables are merged entry by entry, so keys that the route leaves out keep their values.
        if (field.Get(save) is IDictionary table && value is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
            {
                table[entry.Key] = entry.Value;
            }
        }
        else
        {
            field.Set(save, value);
        }
    }

    private static void Unlock(GameSaveData save, God.Tuviks form)
    {
        if (form == God.Tuviks.EvilTuvik)
        {
            save.finalHistoryShowed = true;
        }
        else if (form != God.Tuviks.BaseTuvik)
        {
            // The key is the form's name without "Tuvik".
            save.bossKilled[form.ToString().Replace("Tuvik", "")] = true;
        }

        save.changeTuvik |= form != God.Tuviks.BaseTuvik;
    }
}
