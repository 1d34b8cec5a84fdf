/*
 * Holds the Korean wording of the win and lose messages and of twelve traffic topics, gathered in
 * a single LanguageTexts object. That object is created once, on static initialisation, and shared
 * by whoever reads the property.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Korean (language 14).</summary>
internal static class KoreanTexts
{
    /// <summary>
    /// The 14 is the top of the 1 to 14 index range and matches the value lingua14 stores on the
    /// menu. Named arguments tie each pair to its topic, but the two strings inside a pair go by
    /// position: name, then instruction.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 14,
        loseText: "교통 규칙에 대한 존중",
        winText: "잘 했어",
        stopSign: new(
            "로그인 중지",
            "정지 표지판이 있는 교차로에서는 항상 멈추세요"),
        crosswalk: new(
            "횡단보도",
            "보행자가 횡단보도를 다 건널 때까지 기다리세요"),
        trafficLight: new(
            "신호등",
            "신호등을 지키세요: 초록불: 가세요 / 노란불: 조심 / 빨간불: 멈추세요"),
        speedBump: new(
            "과속방지턱",
            "과속방지턱을 지날 때는 속도를 줄이세요"),
        speedLimit: new(
            "속도 제한",
            "속도가 제한된 구간에서는 속도를 줄이세요"),
        roadWorks: new(
            "도로 공사",
            "도로 공사 구역을 피해 가세요! 조심해서 운전하세요!"),
        mandatoryDirection: new(
            "지정 방향",
            "정해진 방향으로 가세요! 표지판을 잘 보세요!"),
        roundabout: new(
            "회전교차로",
            "회전교차로에서는 안에서 돌고 있는 차가 먼저예요! 그 차가 다 지나간 다음에 가세요!"),
        emergencyVehicles: new(
            "긴급 자동차",
            "출동 중인 긴급 자동차가 언제나 먼저예요!"),
        pedestrianLight: new(
            "보행자 신호등",
            "보행자 신호등을 잘 보세요! 빨간불 = 멈춤, 초록불 = 건너기"),
        lookBothWays: new(
            "건너기 전에 살펴보기",
            "길을 건너기 전에 양쪽을 살펴보세요"),
        footbridge: new(
            "패션쇼",
            "차가 많이 다니는 곳에서는 항상 육교를 이용하세요"));
}
