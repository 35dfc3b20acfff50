#version 330

// Soft toys in a night sky: a two-tone ramp from warm light into a cool coloured shadow,
// a rim of sky light round the silhouette, one small soft highlight and fog with distance.

in vec3 worldPosition;
in vec3 worldNormal;
in vec2 texCoord;
in vec4 bakedColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec3 uCameraPosition;
uniform vec3 uLightDirection;
uniform vec3 uLightColor;
uniform vec3 uShadowColor;
uniform vec3 uRimColor;
uniform vec3 uFogColor;
uniform vec3 uFog;          // start, end, on
uniform vec4 _Emission;     // rgb glow added unlit, a = strength

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, vec2(texCoord.x, 1.0 - texCoord.y)) * bakedColor * colDiffuse;
    vec3 n = normalize(worldNormal);
    vec3 toEye = uCameraPosition - worldPosition;
    float distance = length(toEye);
    vec3 v = toEye / max(distance, 1e-4);
    if (dot(n, v) < -0.2)
        n = -n;
    vec3 l = -normalize(uLightDirection);

    float ramp = smoothstep(-0.08, 0.28, dot(n, l));
    vec3 shadow = uShadowColor * 1.15 + vec3(0.10, 0.09, 0.16);
    vec3 colour = base.rgb * mix(shadow, uLightColor * 1.08, ramp);

    float facing = max(dot(n, v), 0.0);
    float rim = smoothstep(0.55, 1.0, 1.0 - facing);
    colour += uRimColor * rim * (0.28 + 0.32 * (1.0 - ramp)) * bakedColor.a;

    vec3 h = normalize(l + v);
    float highlight = smoothstep(0.955, 0.985, dot(n, h)) * ramp;
    colour += uLightColor * highlight * 0.28;

    colour += _Emission.rgb * _Emission.a;

    float fog = uFog.z * clamp((distance - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0);
    colour = mix(colour, uFogColor, fog * fog * (3.0 - 2.0 * fog));
    finalColor = vec4(colour, base.a);
}
