using Vesk.Tutorial;

namespace Vesk.Data;

/// <summary>Hard tutorials are played in order, so a count is enough for them; soft ones come in any order.</summary>
public sealed class Tutorial : BaseDataManager<TutorialData>
{
    public int CompletedHardTutorials => Data.CurrentHardTutorialIndex;

    public void CompleteHardTutorial()
    {
        if (CompletedHardTutorials < Service.Configs.Require<TutorialConfig>().HardRunners.Count)
            Change(data => data.CurrentHardTutorialIndex++);
    }

    public bool IsSoftTutorialCompleted(int id) => Data.CompletedSoftTutorialIds.Contains(id);

    public void CompleteSoftTutorial(int id)
    {
        if (!IsSoftTutorialCompleted(id))
            Change(data => data.CompletedSoftTutorialIds.Add(id));
    }
}
