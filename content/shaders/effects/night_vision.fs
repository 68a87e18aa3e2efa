#version 330
#include "common.glsl"
uniform vec4 tint;
uniform float brightness;
uniform float noiseAmount;
uniform float scanlineAmount;

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb;
    float l = pow(clamp(luminance(c) * brightness, 0.0, 1.0), 0.8);
    float n = hash(fragTexCoord * resolution + fract(time * 17.0) * 100.0) - 0.5;
    l = clamp(l + n * noiseAmount, 0.0, 1.0);
    float lines = 1.0 - scanlineAmount * (0.5 + 0.5 * sin(fragTexCoord.y * resolution.y * 3.14159));
    vec2 d = fragTexCoord - 0.5;
    float edge = smoothstep(0.75, 0.35, length(d));
    finalColor = vec4(tint.rgb * l * lines * edge, 1.0);
}
