/*
 * Fills the locked page with the name and card of gadgetId whenever it is enabled, and requests a
 * rewarded video on a tap. The answer arrives in OnAdsCallback, where a finished video unlocks the
 * device and any other status changes nothing.
 */
namespace Forecourt.Game.Market;

/// <summary>A locked page of the device: it names the gadget that opens it, and offers a video instead.</summary>
public sealed class CommonVarController : Component
{
    public required Label GadgetNameText { get; init; }
    public required SkillBlockController SkillBlock { get; init; }
    public required int gadgetId { get; init; }

    /// <summary>
    /// Looked up among the parents at each use, so the page must sit under the device.
    /// </summary>
    private PDAController pdaController => Object.GetInParents<PDAController>()!;

    public void GenerateGadgetName(int id) => GadgetNameText.Text = Texts.SkillName(id);

    public void GenerateSkillBlock(int id) => SkillBlock.BlockGenerator(id);

    public void AdsButtonClick() => G.O.AppodealAgent.RequestReward(this, OnAdsCallback);

    public void OnAdsCallback(AppodealAgent.AdsStatus status)
    {
        if (status == AppodealAgent.AdsStatus.RewardVideoFinished)
            UnlockForRewardAds();
    }

    public void UnlockForRewardAds() => pdaController.UnlockPDAReward();

    protected override void OnEnable()
    {
        GenerateGadgetName(gadgetId);
        GenerateSkillBlock(gadgetId);
    }
}
