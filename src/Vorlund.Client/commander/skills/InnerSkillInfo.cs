namespace Vorlund.Client.Commander;

/// <summary>One active skill of the main screen's list, learned or not.</summary>
public sealed record InnerSkillInfo(RoleSkill? roleSkill, Tech tech, bool isLearned);
