using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;
using Vornic.Zestrel.Runtime.EventExecutor.Spawn;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Scenes.Popups;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Maps;
using static Vornic.Zestrel.StaticVariable;

namespace Vornic.Zestrel.Runtime.Input;

// Taps: spawning the chosen item on empty space, with its limit, report, ad request and tutorial steps; selecting a
// tapped element.
public sealed partial class InputManager
{
    /// <summary>Scaled game time from a first spawn to its tutorial step.</summary>
    public const double TutorialStepDelaySeconds = 0.5;

    private const string FalseValue = "false";
    private const string TrueValue = "true";

    /// <summary>The tutorial step of the flag has not been shown yet: the flag is absent, empty or "false".</summary>
    public bool IsFirstTimeOf(string key)
    {
        var value = inventoryDataController.GetCurrentItemSelected(key);
        return string.IsNullOrEmpty(value) || value == FalseValue;
    }

    public bool IsNotFirstTimeOf(string key) => !IsFirstTimeOf(key);

    public void AfterFirstTimeOf(string key) => inventoryDataController.UpdateCurrentSelectedItem(key, TrueValue);

    // Spawns nothing on top of an element or into the ground.
    private void TapOnEmptySpace(PointerEventData eventData)
    {
        if (ScreenToWorld(eventData.Position) is not { } point) return;
        foreach (var hit in Physics2D.RaycastAll(point, Vector2.UnitY, ElementPicker.RayLength))
        {
            var other = hit.Collider!.SceneObject;
            if (other.Layer == GameLayers.EntityLayer || other.CompareTag(MapTemplate.GroundTag)) return;
        }
        SpawnEntity(point);
    }

    private void SpawnEntity(Vector2 point)
    {
        var itemId = igeManager.SelectedIGEItemId;
        if (string.IsNullOrEmpty(itemId)) return;
        // The request and the report come before the limit: a refused spawn is still a spawn attempt.
        if (!IsFirstTimeOf(TutorialStep.FinishTutorial)) adServiceWrapper.ShowInterstitialAd(InterAdsPlace.SpawnOrSelectPlace, null, false);
        var row = igeItemBlueprint[itemId];
        analyticServices.Track(new SpawnItem("Spawn_" + row.Type, row.Name ?? string.Empty));

        var location = new Vector3(point, 0f);
        var direction = igeManager.ToLeft ? Direction.Left : Direction.Right;
        switch (row.Type)
        {
            case "Character":
                var living = characterManager.CountCharactersWithView();
                if (living >= Managers.CharacterManager.LivingCharacterLimit)
                {
                    screenManager.OpenScreen<LimitLivingPopupPresenter>().Forget();
                    return;
                }
                if (!IsFirstTimeOf(TutorialStep.FirstTimeSpawnLiving) && IsFirstTimeOf(TutorialStep.FirstTimeSpawn2Living) && living > 0)
                {
                    StartTutorialStep(4, TutorialStep.FirstTimeSpawn2Living);
                }
                if (IsFirstTimeOf(TutorialStep.FirstTimeSpawnLiving)) StartTutorialStep(2, TutorialStep.FirstTimeSpawnLiving);
                Run(Event.SpawnCharacterEvent, new SpawnCharacterEventModel { Location = location, CharacterId = itemId, Direction = direction });
                break;
            case "Stabbing":
                if (!IsFirstTimeOf(TutorialStep.FirstTimeSpawnLiving) && IsFirstTimeOf(TutorialStep.FirstTimeSpawnStabbing))
                {
                    StartTutorialStep(3, TutorialStep.FirstTimeSpawnStabbing);
                }
                Run(Event.SpawnStabbingEvent, new SpawnStabbingEventModel { Location = location, StabbingId = itemId });
                break;
            case "FireArm":
                if (!IsFirstTimeOf(TutorialStep.FirstTimeSpawnLiving) && IsFirstTimeOf(TutorialStep.FirstTimeSpawnFireArm))
                {
                    StartTutorialStep(5, TutorialStep.FirstTimeSpawnFireArm);
                }
                Run(Event.SpawnFireArmEvent, new SpawnFireArmEventModel { Location = location, FireArmId = itemId, Direction = direction });
                break;
            case "Chemical":
                Run(Event.SpawnSyringeEvent, new SpawnSyringeEventModel { Location = location, SyringeId = itemId });
                break;
            case "Explosive":
                Run(Event.SpawnBomEvent, new SpawnBomEventModel { Location = location, BomId = itemId });
                break;
            case "Vehicle":
                Run(Event.SpawnVehicleEvent, new SpawnVehicleEventModel { Location = location, VehicleId = itemId, Direction = direction });
                break;
            case "Clothes":
                Run(Event.SpawnClotheEvent, new SpawnClotheEventModel { Location = location, VehicleId = itemId, Direction = direction });
                break;
            case "Tools":
                Run(Event.SpawnToolsEvent, new SpawnToolsEventModel(itemId, location));
                break;
        }
    }

    private void SelectEntity(SceneObject picked)
    {
        if (picked.GetComponentInParent<BaseElementView>() is not { } view) return;
        if (!IsFirstTimeOf(TutorialStep.FinishTutorial)) adServiceWrapper.ShowInterstitialAd(InterAdsPlace.SpawnOrSelectPlace, null, false);
        // The next tap on empty space spawns nothing until an item is chosen again.
        igeManager.SelectedIGEItemId = string.Empty;
        Run(Event.SelectSpawnedItemEvent, new SelectSpawnedItemEventModel(view.ModelIGEId, view.SceneObject));
    }

    private void Run(string key, EventExecutor.EventModel model) => eventExecutorManager.ExecuteEvent(key, model);

    /// <summary>
    /// Shows tutorial step <paramref name="step"/> half a second of play later. The flag is written now, not when
    /// the popup opens, so a second qualifying spawn in between does not schedule the same step again; and while a
    /// first-time step is on its way or on screen no other starts, so none is shown over another (the one passed
    /// over keeps its flag unset and comes with a later spawn).
    /// </summary>
    private void StartTutorialStep(int step, string flag)
    {
        if (igeManager.FirstTimeTutorialOpen) return;
        igeManager.FirstTimeTutorialOpen = true;
        igeManager.CurrentTutorialRecordId = step;
        AfterFirstTimeOf(flag);
        OpenTutorialStep().Forget();
    }

    private async Task OpenTutorialStep()
    {
        await GameTask.Delay(TutorialStepDelaySeconds);
        if (IsDestroyed) return;
        screenManager.OpenScreen<TutorialPopupPresenter>().Forget();
    }
}
