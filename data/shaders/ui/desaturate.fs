#version 330

// A sprite drained of its colour by _DesaturateIntensity (0 full colour, 1 grey), and dimmed a
// little with it, so that a fruit the player has none of reads as out of stock at a glance.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _DesaturateIntensity;

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float amount = clamp(_DesaturateIntensity, 0.0, 1.0);
    float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    vec3 colour = mix(c.rgb, vec3(grey) * 0.85 + vec3(0.05), amount);
    finalColor = vec4(colour, c.a);
}
