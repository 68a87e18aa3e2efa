#version 330
#include "common.glsl"
uniform float intensity;
uniform float smoothness;
uniform vec4 vignetteColor;
uniform vec2 center;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb;
    vec2 d = (fragTexCoord - center) * vec2(resolution.x / resolution.y, 1.0);
    float r = length(d);
    float inner = mix(0.9, 0.2, clamp(intensity, 0.0, 1.0));
    float v = smoothstep(inner, inner + max(smoothness, 0.01), r);
    finalColor = vec4(mix(c, vignetteColor.rgb, v * clamp(intensity * 1.5, 0.0, 1.0)), 1.0);
}
